/*
 * Tests the message queue that cmessage_center delivers to its registered handlers as frames pass.
 * Setup registers listeners a and b in that order and gives them one shared journal, so the
 * journal shows the order of delivery across both. Tests queue messages with Send or Add_message,
 * run frames, and compare the journal with the messages and handlers still held.
 */
using FrameWork;
using Salon.Engine.Core;

namespace Salon.Game.Tests.framework;

public class MessageCenterTests
{
    /// <summary>Records what it receives under its name; optionally reacts by sending a step.</summary>
    private sealed class Listener : Behaviour, IMessage
    {
        public List<string> Journal = new();
        /// <summary>
        /// Runs after the journal entry is made, so a reaction that throws or sends still leaves
        /// proof that the message arrived.
        /// </summary>
        public Action<s_message>? OnMessage;
        public void message(s_message m)
        {
            Journal.Add($"{Node.Name}:{m.m_messageStr}");
            OnMessage?.Invoke(m);
        }
    }

    private static (GameFixture g, cmessage_center center, List<string> journal, Listener a, Listener b) Setup()
    {
        var g = new GameFixture();
        // Read after the fixture is built, since the centre is created in the fixture's world on
        // first access.
        var center = cmessage_center.Instance!;
        var journal = new List<string>();
        var a = g.Add<Listener>("a");
        var b = g.Add<Listener>("b");
        a.Journal = b.Journal = journal;
        center.Add_handle(a);
        center.Add_handle(b);
        return (g, center, journal, a, b);
    }

    [Fact]
    public void Sends_go_out_in_order_each_to_every_handler_in_one_pass()
    {
        var (g, center, journal, _, _) = Setup();
        center.Send(MessageStr.喷水);
        center.Send(MessageStr.揉脸);
        g.Frame();

        // Each message reaches both handlers before the next one starts, and one frame empties the
        // whole queue.
        Assert.Equal(new[] { "a:喷水", "b:喷水", "a:揉脸", "b:揉脸" }, journal);
        Assert.Empty(center.m_messages);
    }

    [Fact]
    public void Step_sent_from_a_handler_arrives_next_pass_after_everyone_got_the_current_one()
    {
        var (g, center, journal, a, _) = Setup();
        // Reacting to the first message alone matters: answering 拍照 as well would queue a new step
        // on each pass.
        a.OnMessage = m => { if (m.m_messageStr == MessageStr.喷水) center.Send(MessageStr.拍照); };
        center.Send(MessageStr.喷水);
        g.Frame();
        Assert.Equal(new[] { "a:喷水", "b:喷水" }, journal);

        g.Frame();
        Assert.Equal(new[] { "a:喷水", "b:喷水", "a:拍照", "b:拍照" }, journal);
    }

    [Fact]
    public void Handler_added_during_delivery_gets_the_current_message()
    {
        var (g, center, journal, a, _) = Setup();
        var late = g.Add<Listener>("late");
        late.Journal = journal;
        // The handler list grows while it is being walked. Delivery has to see the new entry,
        // which a copy taken at the start of the pass would miss.
        a.OnMessage = _ => center.Add_handle(late);
        center.Send(MessageStr.睁眼);
        g.Frame();
        Assert.Equal(new[] { "a:睁眼", "b:睁眼", "late:睁眼" }, journal);
    }

    [Fact]
    public void Failing_handler_is_logged_and_the_others_still_receive()
    {
        var (g, center, journal, a, _) = Setup();
        a.OnMessage = _ => throw new InvalidOperationException("boom");
        center.Send(MessageStr.喷水);
        g.Frame();
        Assert.Equal(new[] { "a:喷水", "b:喷水" }, journal);
        Assert.Contains(g.LogLines, l => l.Contains("boom"));
    }

    [Fact]
    public void Handles_are_unique_and_removed_by_identity()
    {
        var (_, center, _, a, b) = Setup();
        // Adding the same handler twice or adding null leaves the list unchanged, so the count
        // stays at the two from Setup.
        center.Add_handle(a);
        center.Add_handle(null);
        Assert.Equal(2, center.m_handles.Count);

        center.Remove_handle(a);
        Assert.Equal(new IMessage?[] { b }, center.m_handles);
    }

    [Fact]
    public void Destroyed_handler_is_dropped_on_next_delivery_and_the_next_one_still_receives()
    {
        var (g, center, journal, a, b) = Setup();
        // The list still refers to the destroyed listener until a delivery finds it. Dropping it
        // in the middle of the walk must not make the walk skip b, which moves into its place.
        EngineObject.Destroy(a.Node);
        g.Frame();
        center.Send(MessageStr.换发型);
        g.Frame();

        Assert.Equal(new[] { "b:换发型" }, journal);
        Assert.Equal(new IMessage?[] { b }, center.m_handles);
    }

    [Fact]
    public void Delayed_message_waits_out_its_time_in_the_main_queue()
    {
        var (g, center, journal, _, _) = Setup();
        center.Add_message(new s_message { m_messageStr = MessageStr.拍照, time = 0.5f, m_type = "photo" });
        center.Add_message(null);

        // Thirty frames of 1/60 s add up to about 0.5 s and the message is still waiting; two more
        // frames take it safely past its time. While it waits, it is counted under its type.
        g.Frames(30, 1f / 60f);
        Assert.Empty(journal);
        Assert.Equal(1, center.Get_message_num("photo"));
        Assert.Equal(0, center.Get_message_num("other"));

        g.Frames(2, 1f / 60f);
        Assert.Equal(new[] { "a:拍照", "b:拍照" }, journal);
    }

    [Fact]
    public void Clearing_handlers_keeps_queued_messages_for_whoever_registers_next()
    {
        var (g, center, journal, _, b) = Setup();
        center.Send(MessageStr.修脚结束);
        center.Add_message(new s_message { m_messageStr = MessageStr.拍照, time = 1f });
        center.Remove_allhandle();
        // With no handlers registered, the immediate message is used up unheard, while the one
        // with a second to wait stays queued.
        g.Frame();
        Assert.Empty(center.m_handles);
        Assert.Single(center.m_messages);

        center.Add_handle(b);
        // Only the message that was still waiting reaches b; the earlier one is not replayed.
        g.Frames(70);
        Assert.Equal(new[] { "b:拍照" }, journal);
    }

    [Fact]
    public void Send_overloads_fill_their_arguments()
    {
        var (g, center, _, a, _) = Setup();
        var got = new List<s_message>();
        a.OnMessage = got.Add;
        var target = g.Node("target");
        center.Send(MessageStr.扎痘痘, 7);
        center.Send(MessageStr.扎痘痘, new System.Numerics.Vector3(1, 2, 3), target);
        g.Frame();

        Assert.Equal(7, got[0].m_int);
        Assert.Equal(new System.Numerics.Vector3(1, 2, 3), got[1].m_pos);
        Assert.Same(target, got[1].m_transform);
        // Send leaves the delay at zero, so these messages go out on the next frame.
        Assert.Equal(0f, got[1].time);
    }

    [Fact]
    public void Vocabulary_has_77_values_from_0_to_76()
    {
        var values = Enum.GetValues<MessageStr>().Select(v => (int)v).ToArray();
        // GetValues returns the values in numeric order, so matching 0 to 76 rules out gaps and
        // duplicates. Inserting a name in the middle would shift those behind it, which the fixed
        // value of 拍照 catches.
        Assert.Equal(Enumerable.Range(0, 77), values);
        Assert.Equal(59, (int)MessageStr.拍照);
        // A message created without a name reads as 生成眉毛, so a forgotten name looks like a real
        // step.
        Assert.Equal(MessageStr.生成眉毛, new s_message().m_messageStr);
    }
}
