/*
 * Turns the command line into a validated settings record, where null stands for any unusable
 * argument and every omitted option keeps its default.
 */
namespace Salon.KillTest;

public sealed record KillOptions(int Runs, int Parallel, int Seed, string Dir, int MaxMs)
{
    public static KillOptions? Parse(string[] args)
    {
        int runs = 1000, parallel = 4, seed = 1, maxMs = 400;
        string dir = Path.Combine(Path.GetTempPath(), "salon-killtest");
        for (int i = 0; i < args.Length; i++)
        {
            // Options come in name and value pairs, so a trailing "--runs" leaves next null, fails
            // to parse and rejects the whole line.
            string? next = i + 1 < args.Length ? args[i + 1] : null;
            bool ok = args[i] switch
            {
                "--runs" => int.TryParse(next, out runs) && runs > 0,
                "--parallel" => int.TryParse(next, out parallel) && parallel > 0,
                "--seed" => int.TryParse(next, out seed),
                "--max-ms" => int.TryParse(next, out maxMs) && maxMs > 0,
                "--dir" => (dir = next ?? "") != "",
                _ => false,
            };
            if (!ok) return null;
            i++;
        }
        return new KillOptions(runs, parallel, seed, Path.GetFullPath(dir), maxMs);
    }
}
