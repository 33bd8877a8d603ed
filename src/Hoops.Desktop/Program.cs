namespace Hoops.Desktop;

public static class Program
{
    private const string Usage = """
        Hoops - 3-on-3 arcade basketball.

        Usage: Hoops [options]
          --help            show this text and exit
        """;

    public static int Main(string[] args)
    {
        foreach (var arg in args)
        {
            if (arg is "--help" or "-h")
            {
                Console.WriteLine(Usage);
                return 0;
            }
            Console.Error.WriteLine($"Hoops: unknown option '{arg}'. Try --help.");
            return 2;
        }
        Console.WriteLine("Hoops: the game window arrives with the desktop host; try --help.");
        return 0;
    }
}
