namespace Gridfinder.LevelBuilder;

public static class Program
{
    public static int Main(string[] args)
    {
        Console.Error.WriteLine("usage: Gridfinder.LevelBuilder <command>");
        return 2;
    }
}
