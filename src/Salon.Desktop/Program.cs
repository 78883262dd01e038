namespace Salon.Desktop;

public static class Program
{
    public static int Main(string[] args) => ProgramRunner.Run(args, Console.Out, Console.Error);
}
