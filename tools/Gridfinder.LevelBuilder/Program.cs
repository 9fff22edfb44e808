/*
 * Finds the command classes in this assembly by reflection, runs the one whose name equals the
 * first argument, and returns its result as the exit code. A missing or unknown name prints the
 * sorted list and returns 2.
 */
namespace Gridfinder.LevelBuilder;

public static class Program
{
    public static int Main(string[] args)
    {
        // Each concrete command needs a public parameterless constructor, because all are created
        // here, even just to print the usage.
        var commands = typeof(Program).Assembly.GetTypes()
            .Where(t => typeof(IBuilderCommand).IsAssignableFrom(t) && t is { IsAbstract: false, IsInterface: false })
            .Select(t => (IBuilderCommand)Activator.CreateInstance(t)!)
            .OrderBy(c => c.Name, StringComparer.Ordinal)
            .ToList();
        var command = args.Length > 0 ? commands.FirstOrDefault(c => c.Name == args[0]) : null;
        if (command is null)
        {
            Console.Error.WriteLine("usage: Gridfinder.LevelBuilder <command> [options]");
            foreach (var c in commands)
            {
                Console.Error.WriteLine($"  {c.Name,-20} {c.Description}");
            }
            return 2;
        }
        return command.Run(args[1..]);
    }
}
