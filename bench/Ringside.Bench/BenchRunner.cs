namespace Ringside.Bench;

/// <summary>Runs the benchmarks named on the command line (all by default) and prints "name: value unit" lines.</summary>
public static class BenchRunner
{
    private static readonly Dictionary<string, Action> benches = new(StringComparer.Ordinal)
    {
        ["engine"] = EngineBench.Run,
        ["match"] = MatchBench.Run,
        ["content"] = ContentBench.Run,
        ["window"] = WindowBench.Run,
    };

    public static int Run(string[] args)
    {
        var names = args.Length == 0 ? benches.Keys.ToArray() : args;
        foreach (var n in names)
        {
            if (!benches.TryGetValue(n, out var run))
            {
                Console.Error.WriteLine($"unknown bench '{n}'; known: {string.Join(", ", benches.Keys)}");
                return 2;
            }
            run();
        }
        return 0;
    }
}
