namespace FrameWork;

/// <summary>A mutable key/value pair; reads as {key:value}.</summary>
public class KVPair<TKey, TValue>
{
    public TKey Key;
    public TValue Value;

    public KVPair(TKey key, TValue value)
    {
        Key = key;
        Value = value;
    }

    public override string ToString() => string.Format("{{{0}:{1}}}", Key, Value);
}
