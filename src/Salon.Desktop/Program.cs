namespace Salon.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        // before the first use of Console, which keeps the handles it finds then
        Cli.ParentConsole.Join();
        return ProgramRunner.Run(args, Console.Out, Console.Error);
    }
}
