using FrameWork;

namespace Salon.Desktop.Autoplay;

/// <summary>
/// Watches the sequencer's list and logs every step that leaves it, whoever finished it (the finger, or a
/// timeline of the game's own), with a screenshot after each when shots are asked for.
/// </summary>
public sealed class StepLog
{
    private readonly List<MessageStr> _last = new();
    private string _where = "";

    public int DoneInStage { get; private set; }

    public void Observe(PlayContext c)
    {
        var now = MakeoverView.Sequencer?.AllNeedDoesMessage;
        if (now is null) return;
        // the list only ever loses its head while a stage is played; anything else is a new list
        int dropped = _last.Count - now.Count;
        if (dropped > 0 && _last.Skip(dropped).SequenceEqual(now))
            foreach (var step in _last.Take(dropped))
            {
                DoneInStage++;
                c.Say($"{_where} step {step} done at {c.At()}");
                c.Shot($"{_where.Replace(' ', '-')}-{DoneInStage:00}-step{(int)step:00}");
            }
        _last.Clear();
        _last.AddRange(now);
        _where = c.Where;
    }

    public void NewStage() => DoneInStage = 0;
}
