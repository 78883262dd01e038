namespace Salon.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        Console.WriteLine("salon: the program is being assembled");
        return 0;
    }
}
