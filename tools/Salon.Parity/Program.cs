using Salon.Parity;

// The window-against-headless check's two halves: the data folder both runs start from, and the comparison
// of the shots they took. .ci/parity/run plays the runs in between.
const string Usage = """
    Usage: Salon.Parity seed DATA_DIR
           Salon.Parity compare STATES_FILE WINDOW_SHOTS HEADLESS_SHOTS DIFF_DIR
    """;

return args switch
{
    ["seed", var dir] => SeedData.Write(dir, Console.Out),
    ["compare", var list, var window, var headless, var diffs] => ShotComparison.Run(list, window, headless, diffs, Console.Out),
    _ => Fail(),
};

static int Fail()
{
    Console.Error.WriteLine(Usage);
    return 2;
}
