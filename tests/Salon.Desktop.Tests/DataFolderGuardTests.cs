/*
 * Runs the game through ProgramRunner while its data folder is held, its save is locked, or
 * special files stand where the save and settings belong. Run starts the program with captured
 * output and returns its exit code and text; RunAndDump builds on it with a script that changes a
 * setting and dumps the scene tree. The hold test needs its order of runs: a first one creates a
 * save, a second is blocked, and a third, after release, must save again.
 */
using System.Diagnostics;
using System.Text.Json.Nodes;
using Salon.Content.Scenes;
using Salon.Desktop.Boot;

namespace Salon.Desktop.Tests;

/// <summary>The program started on a data folder it cannot or must not write: it says so, plays on, and keeps every file.</summary>
public sealed class DataFolderGuardTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so each theory row gets its own scratch
    /// folder and Dispose removes it afterwards.
    /// </summary>
    private readonly string _dir = Directory.CreateTempSubdirectory("salon-guard-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    private string Data => Path.Combine(_dir, "data");
    private string StoreFile => Path.Combine(Data, GameBoot.StoreFileName);

    private (int Code, string Out, string Err) Run(params string[] args)
    {
        var o = new StringWriter();
        var e = new StringWriter();
        int code = ProgramRunner.Run(args.Concat(new[] { "--headless", "--data-dir", Data }).ToArray(), o, e);
        return (code, o.ToString(), e.ToString());
    }

    private string[] RunAndDump()
    {
        var script = Path.Combine(_dir, "s.txt");
        var tree = Path.Combine(_dir, "tree.json");
        // a sound switch in the settings is a change the game saves at once
        File.WriteAllText(script, $"""
            frames 60
            tap #IntroPanel/Controls/Settings
            wait 0.6
            tap #IntroPanel/Controls/Settings/DropDown/Holder/Content/Effects
            frames 5
            dump {tree}
            """);
        var (code, output, errors) = Run("--script", script);
        Assert.True(code == 0, errors);
        // Parsing and writing the dump again puts its text in the serializer's default escaping,
        // the same form JsonEncodedText.Encode gives the expected notice, so non-ASCII text can be
        // compared.
        var notice = JsonNode.Parse(File.ReadAllText(tree))!.AsObject().ToJsonString();
        return [output, errors, notice];
    }

    public static TheoryData<string, string, string> Holds() => new()
    {
        { "another copy holds the folder", "another copy of the game", SaveNotice.OtherCopyText },
        { "the save cannot be read", "plays from memory without saving", SaveNotice.UnreadableText },
    };

    [Theory]
    [MemberData(nameof(Holds))]
    public void A_run_that_must_not_save_says_so_once_shows_it_on_screen_and_leaves_every_file(string hold, string line, string shown)
    {
        Assert.Equal(0, Run("--frames", "5").Code); // a first run leaves a save
        var saved = File.ReadAllBytes(StoreFile);
        // A half-written temporary file stands in for the other copy's save in progress; the
        // blocked run must leave it in place.
        File.WriteAllText(StoreFile + ".tmp", "{\"a save the first copy is writing");

        string[] run;
        if (hold.StartsWith("another"))
        {
            // The lock lasts until this block ends, which frees the folder for the last run.
            using var held = DataFolderLock.TryTake(Data, out _);
            Assert.NotNull(held);
            run = RunAndDump();
        }
        else
        {
            // FileShare.None makes other attempts to open the save fail while the run lasts.
            using (new FileStream(StoreFile, FileMode.Open, FileAccess.ReadWrite, FileShare.None))
                run = RunAndDump();
        }
        var (output, errors, tree) = (run[0], run[1], run[2]);

        Assert.Single(errors.Split('\n'), l => l.Contains(line));
        Assert.DoesNotContain("保存成功", output);
        Assert.Contains(SaveNotice.NodeName, tree);
        Assert.Contains(System.Text.Json.JsonEncodedText.Encode(shown.Split('\n')[0]).Value, tree);
        Assert.Equal(saved, File.ReadAllBytes(StoreFile));
        Assert.True(File.Exists(StoreFile + ".tmp"));

        // once the folder is free again the same play saves as usual
        var free = RunAndDump();
        var (again, againErrors) = (free[0], free[1]);
        Assert.Contains("保存成功", again);
        Assert.DoesNotContain(line, againErrors);
        // The tap on Effects changes the settings, so a save that went through differs from the
        // first run's bytes.
        Assert.NotEqual(saved, File.ReadAllBytes(StoreFile));
    }

    [Fact]
    public void A_fifo_or_a_device_in_place_of_the_save_and_settings_neither_hangs_nor_crashes_the_start()
    {
        if (OperatingSystem.IsWindows()) return;
        Directory.CreateDirectory(Data);
        // Opening a fifo for reading blocks until a writer appears, and /dev/zero never reaches an
        // end, so a plain read of either would not return.
        Process.Start("mkfifo", StoreFile)!.WaitForExit();
        File.CreateSymbolicLink(Path.Combine(Data, ProgramSettings.FileName), "/dev/zero");

        var (code, output, errors) = Run("--frames", "5");

        Assert.True(code == 0, errors);
        Assert.Contains("is not a regular file", errors);
        Assert.Contains("保存成功", output);
        Assert.Single(Directory.GetFiles(Data, "store.json.corrupt-*"));
    }
}
