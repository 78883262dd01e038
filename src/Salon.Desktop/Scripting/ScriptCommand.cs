using System.Numerics;

namespace Salon.Desktop.Scripting;

/// <summary>A point of a script: logical pixels from the top-left, or a node path resolved when the line runs.</summary>
public readonly record struct ScriptPoint(Vector2 Pixels, string? NodePath)
{
    public static ScriptPoint At(float x, float y) => new(new Vector2(x, y), null);
    public static ScriptPoint Node(string path) => new(default, path);
    public override string ToString() => NodePath is null ? $"{Pixels.X},{Pixels.Y}" : "#" + NodePath;
}

/// <summary>One line of a script, with its line number for messages.</summary>
public abstract record ScriptCommand(int Line);

public sealed record WaitCommand(int Line, double Seconds) : ScriptCommand(Line);
public sealed record FramesCommand(int Line, int Count) : ScriptCommand(Line);
public sealed record PressCommand(int Line, ScriptPoint At) : ScriptCommand(Line);
public sealed record MoveCommand(int Line, ScriptPoint To, double Seconds) : ScriptCommand(Line);
public sealed record ReleaseCommand(int Line) : ScriptCommand(Line);
public sealed record TapCommand(int Line, ScriptPoint At) : ScriptCommand(Line);
public sealed record DragCommand(int Line, ScriptPoint From, ScriptPoint To, double Seconds) : ScriptCommand(Line);
public sealed record ShotCommand(int Line, string File) : ScriptCommand(Line);
public sealed record DumpCommand(int Line, string File) : ScriptCommand(Line);
