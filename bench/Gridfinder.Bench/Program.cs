namespace Gridfinder.Bench;

public static class Program
{
    public static int Main(string[] args)
    {
        Console.Error.WriteLine("usage: Gridfinder.Bench <suite> [options]");
        return 2;
    }
}
