/*
 * Creates every concrete IBenchSuite in the assembly and hands the arguments after the first to
 * the suite whose name matches it exactly, or prints the list and returns 2.
 */
namespace Gridfinder.Bench;

public static class Program
{
    public static int Main(string[] args)
    {
        var suites = typeof(Program).Assembly.GetTypes()
            .Where(t => typeof(IBenchSuite).IsAssignableFrom(t) && t is { IsAbstract: false, IsInterface: false })
            .Select(t => (IBenchSuite)Activator.CreateInstance(t)!)
            .OrderBy(s => s.Name, StringComparer.Ordinal)
            .ToList();
        var suite = args.Length > 0 ? suites.FirstOrDefault(s => s.Name == args[0]) : null;
        if (suite is null)
        {
            Console.Error.WriteLine("usage: Gridfinder.Bench <suite> [options]");
            foreach (var s in suites)
            {
                Console.Error.WriteLine($"  {s.Name,-12} {s.Description}");
            }
            return 2;
        }
        return suite.Run(args[1..]);
    }
}
