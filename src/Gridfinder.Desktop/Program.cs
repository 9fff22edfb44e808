namespace Gridfinder.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        Console.WriteLine("Gridfinder");
        return 0;
    }
}
