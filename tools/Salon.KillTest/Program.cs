using Salon.KillTest;

// Kills the game's saving code with SIGKILL at random moments and checks what the next start reads.
// The parent starts this same program as a child that saves as fast as it can through the game's own boot,
// record and store, and prints each save the store reports as written; the parent kills it at a random
// moment, then opens the store as the next start would and compares.
const string Usage = """
    Usage: Salon.KillTest [--runs N] [--parallel P] [--seed S] [--dir DIR] [--max-ms MS]
           Salon.KillTest child DATA_DIR (small|large)
      --runs      saving runs to kill (default 1000), spread over P data folders, half with a large album
      --max-ms    the kill comes at a random moment up to this long after the child is ready (half the runs)
                  or has completed its first save (the other half); default 400
    """;

if (args is ["child", var dataDir, var kind]) return SavingChild.Run(dataDir, kind == "large");

var options = KillOptions.Parse(args);
if (options is null)
{
    Console.Error.WriteLine(Usage);
    return 2;
}
return new KillRunner(options, Console.Out).Run();
