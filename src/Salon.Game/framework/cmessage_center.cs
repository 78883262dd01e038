using System.Numerics;
using Salon.Engine.Core;

namespace FrameWork;

/// <summary>
/// Queues step messages and hands each one to every registered handler, in registration order, once per
/// frame in its own update. A message sent during delivery waits for the next frame's pass.
/// </summary>
public class cmessage_center : Singleton<cmessage_center>
{
    public readonly List<s_message> m_temp_messages = new();
    public readonly List<s_message> m_messages = new();
    public readonly List<IMessage?> m_handles = new();

    public void Send(MessageStr step) => m_temp_messages.Add(new s_message { m_messageStr = step });

    public void Send(MessageStr step, int num) => m_temp_messages.Add(new s_message { m_messageStr = step, m_int = num });

    public void Send(MessageStr step, Vector3 pos) => m_temp_messages.Add(new s_message { m_messageStr = step, m_pos = pos });

    public void Send(MessageStr step, Vector3 pos, Node? node) =>
        m_temp_messages.Add(new s_message { m_messageStr = step, m_pos = pos, m_transform = node });

    public void Add_message(s_message? msg)
    {
        if (msg is null) return;
        m_temp_messages.Add(msg);
    }

    public void Add_handle(IMessage? h)
    {
        if (h is null) return;
        foreach (var existing in m_handles)
            if (ReferenceEquals(existing, h)) return;
        m_handles.Add(h);
    }

    public void Remove_handle(IMessage? h) => m_handles.RemoveAll(e => ReferenceEquals(e, h));

    /// <summary>Drops every handler; queued messages stay for whoever registers next.</summary>
    public void Remove_allhandle()
    {
        for (int i = m_handles.Count - 1; i >= 0; i--) m_handles.RemoveAt(i);
    }

    public int Get_message_num(string type)
    {
        int n = 0;
        foreach (var m in m_messages)
            if (m.m_type == type) n++;
        return n;
    }

    protected override void Update() => handle_message();

    public void handle_message()
    {
        while (m_temp_messages.Count > 0)
        {
            m_messages.Add(m_temp_messages[0]);
            m_temp_messages.RemoveAt(0);
        }
        Message();
    }

    private void Message()
    {
        float dt = Host.Time.DeltaTime;
        int i = 0;
        while (i < m_messages.Count)
        {
            var m = m_messages[i];
            if (m.time > 0)
            {
                m.time -= dt;
                i++;
                continue;
            }
            m_messages.RemoveAt(i);
            int k = 0;
            // Counts are re-read each turn: a handler added mid-delivery receives this message too.
            while (k < m_handles.Count)
            {
                var h = m_handles[k];
                if (h is null || h.ToString() == "null")
                {
                    m_handles.RemoveAt(k);
                    continue;
                }
                // One faulty handler must not rob the others of the step.
                try { h.message(m); }
                catch (Exception e) { Host.Log.Error($"cmessage_center: handler {h} failed on {m.m_messageStr}: {e}"); }
                k++;
            }
        }
    }
}
