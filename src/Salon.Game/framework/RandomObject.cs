namespace FrameWork;

/// <summary>Base of items drawn by <see cref="WeightRandom"/>; a larger weight is drawn more often.</summary>
public class RandomObject
{
    public int Weight;
}
