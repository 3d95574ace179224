namespace Dustmere.Desktop;

/// <summary>The program's entry point.</summary>
public static class Program
{
    public static int Main()
    {
        Console.WriteLine("Dustmere");
        return 0;
    }
}
