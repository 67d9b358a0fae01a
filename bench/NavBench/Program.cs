using BenchmarkDotNet.Running;

namespace NavBench;

/// <summary>Runs the navigation benchmarks: dotnet run -c Release --project bench/NavBench -- --filter '*'</summary>
public static class Program
{
    public static void Main(string[] args) => BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
}
