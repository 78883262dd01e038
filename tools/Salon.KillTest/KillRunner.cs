/*
 * Repeatedly kills a child process that is busy saving and counts the runs whose store comes back
 * unreadable or behind the last save the child announced. Run clears the work folder and starts
 * one worker per parallel slot; each worker has its own data folder and calls KillOnce in
 * sequence, so two children never share a store. Results from all workers meet in a concurrent
 * bag, which Report reads only after every worker has finished. The return value serves as exit
 * code: 0 when nothing was unreadable or lost, otherwise 1.
 */
using System.Collections.Concurrent;
using System.Diagnostics;

namespace Salon.KillTest;

/// <summary>Runs the children, kills each at a random moment, checks the store after each kill, and reports.</summary>
public sealed class KillRunner
{
    private readonly KillOptions _options;
    private readonly TextWriter _out;
    private readonly ConcurrentBag<RunResult> _results = new();
    private int _done;

    public KillRunner(KillOptions options, TextWriter output)
    {
        _options = options;
        _out = output;
    }

    private sealed record RunResult(bool Large, int Saves, int LastSaved, StoreCheck Check, string Errors);

    public int Run()
    {
        // Stores from an earlier invocation would carry their own coin counts into the comparison,
        // so the folder is emptied once here; between runs it is kept.
        if (Directory.Exists(_options.Dir)) Directory.Delete(_options.Dir, recursive: true);
        var watch = Stopwatch.StartNew();
        var workers = Enumerable.Range(0, _options.Parallel).Select(w => Task.Run(() => Worker(w))).ToArray();
        Task.WaitAll(workers);
        return Report(watch.Elapsed);
    }

    private void Worker(int w)
    {
        // Odd workers use the large album, so with a parallelism of 1 only the small store is
        // exercised.
        bool large = w % 2 == 1;
        string dir = Path.Combine(_options.Dir, $"folder{w}-{(large ? "large" : "small")}");
        // Random is not shared between workers; each gets its own sequence, which the seed makes
        // repeatable even though process timing is not.
        var random = new Random(_options.Seed * 7919 + w);
        // Workers stride through the run numbers without overlap: with 10 runs and 4 workers,
        // worker 1 takes 1, 5 and 9, and worker 3 takes 3 and 7.
        for (int run = w; run < _options.Runs; run += _options.Parallel)
        {
            _results.Add(KillOnce(dir, large, random));
            int done = Interlocked.Increment(ref _done);
            if (done % 100 == 0) lock (_out) _out.WriteLine($"kill test: {done} of {_options.Runs} runs");
        }
    }

    private RunResult KillOnce(string dir, bool large, Random random)
    {
        var start = ChildStart(dir, large);
        using var child = Process.Start(start) ?? throw new InvalidOperationException("the child did not start");
        var saved = new List<int>();
        var ready = new TaskCompletionSource();
        var firstSave = new TaskCompletionSource();
        var errors = new System.Text.StringBuilder();
        child.OutputDataReceived += (_, e) =>
        {
            // A null line marks the end of the stream. These handlers run on other threads, hence
            // the locks around saved and errors.
            if (e.Data is not { } line) return;
            if (line.StartsWith(SavingChild.ReadyPrefix)) ready.TrySetResult();
            else if (line.StartsWith(SavingChild.SavedPrefix) && int.TryParse(line[SavingChild.SavedPrefix.Length..], out int g))
            {
                lock (saved) saved.Add(g);
                firstSave.TrySetResult();
            }
        };
        child.ErrorDataReceived += (_, e) => { if (e.Data is { } line) lock (errors) errors.AppendLine(line); };
        child.BeginOutputReadLine();
        child.BeginErrorReadLine();
        // On a timeout the exception ends this worker and surfaces from Task.WaitAll in Run, so no
        // report is printed.
        if (!ready.Task.Wait(TimeSpan.FromSeconds(60)))
        {
            child.Kill();
            throw new InvalidOperationException($"the child in {dir} did not start saving: {errors}");
        }
        // Half the kills count from the start, half from the first completed save, so that those runs have a
        // save to lose even when a busy machine takes longer than the window for a large album's first write.
        if (random.Next(2) == 0) firstSave.Task.Wait(TimeSpan.FromSeconds(10));
        // The upper bound of Next is exclusive; the added 1 lets a limit of 400 produce 0 to 400
        // ms.
        Thread.Sleep(random.Next(_options.MaxMs + 1));
        child.Kill(); // SIGKILL on Unix: no handler, no flush, no finally
        child.WaitForExit(); // also drains the output already written
        int last;
        // The highest number counts, not the last line received. With no announced save, -1 keeps
        // a readable store holding 0 coins from counting as lost.
        lock (saved) last = saved.Count == 0 ? -1 : saved.Max();
        var check = StoreCheck.Read(dir);
        return new RunResult(large, saved.Count, last, check, errors.ToString());
    }

    private static ProcessStartInfo ChildStart(string dir, bool large)
    {
        string self = Environment.ProcessPath ?? "dotnet";
        var start = new ProcessStartInfo(self) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        // Under the dotnet host the process path is the host itself, so the assembly must come
        // first in the arguments, before "child".
        if (Path.GetFileNameWithoutExtension(self) == "dotnet") start.ArgumentList.Add(typeof(KillRunner).Assembly.Location);
        foreach (var a in new[] { "child", dir, large ? "large" : "small" }) start.ArgumentList.Add(a);
        return start;
    }

    private int Report(TimeSpan elapsed)
    {
        var all = _results.ToList();
        int unreadable = all.Count(r => !r.Check.Readable);
        // Reading more than was announced is fine, as the kill can fall between the write and its
        // printed line: announced 12 and read 13 passes, read 11 is a loss.
        int lost = all.Count(r => r.Check.Readable && r.Check.Gold < r.LastSaved);
        foreach (var r in all.Where(r => !r.Check.Readable).Take(5)) _out.WriteLine($"kill test: unreadable: {r.Check.Problem}");
        foreach (var r in all.Where(r => r.Check.Readable && r.Check.Gold < r.LastSaved).Take(5))
            _out.WriteLine($"kill test: lost: last completed save {r.LastSaved}, read {r.Check.Gold}");
        foreach (var e in all.Select(r => r.Errors).Where(e => e.Length > 0).Distinct().Take(3)) _out.WriteLine($"kill test: child said: {e.Trim()}");
        string Part(bool large)
        {
            var part = all.Where(r => r.Large == large).ToList();
            if (part.Count == 0) return "none";
            // For an even number of runs the median is the upper middle value: of 4 sorted
            // entries, index 2.
            var saves = part.Select(r => r.Saves).Order().ToList();
            return $"{part.Count} runs, saves completed per run median {saves[saves.Count / 2]} (max {saves[^1]}), " +
                   $"killed with a temp file present {part.Count(r => r.Check.KilledMidWrite)}";
        }
        _out.WriteLine($"kill test: small store: {Part(false)}");
        _out.WriteLine($"kill test: large album store: {Part(true)}");
        _out.WriteLine($"kill test: store file damaged {all.Count(r => r.Check.DamagedFile)}, read from the backup {all.Count(r => r.Check.FromBackup)}, " +
                       $"finished from the temp file {all.Count(r => r.Check.FromTemp)}");
        _out.WriteLine($"kill test: {all.Count} runs killed in {elapsed.TotalSeconds:F0} s: unreadable {unreadable}, lost their last completed save {lost}");
        return unreadable == 0 && lost == 0 ? 0 : 1;
    }
}
