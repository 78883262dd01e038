/*
 * Callback shapes for the collection helpers: test, map, map with index.
 */
namespace FrameWork;

public delegate bool bool_callback<in T>(T item);

public delegate U map_callback<in T, out U>(T item);

public delegate U map_callbackI<in T, out U>(T item, int index);
