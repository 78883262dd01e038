using System.Numerics;
using Salon.Engine.Core;

namespace FrameWork;

/// <summary>One step message. Handlers read <see cref="m_messageStr"/>; the rest are free arguments.</summary>
public class s_message
{
    public MessageStr m_messageStr;
    public int m_int;
    public bool m_bool;
    public string? m_type;
    public string? m_str;

    /// <summary>Delivery delay in seconds of game time, counted down by the center.</summary>
    public float time;

    public float m_float;
    public Node? m_transform;
    public Vector3 m_pos;
    public s_message? m_next;
    public List<object> m_floats = new();
    public List<object> m_ints = new();
    public List<object> m_object = new();
    public List<object> m_long = new();
    public List<string> m_strings = new();
    public List<bool> m_bools = new();
    public List<int> m_intList = new();
}
