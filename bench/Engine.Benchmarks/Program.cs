using BenchmarkDotNet.Running;

namespace Engine.Benchmarks;

/// <summary>Runs the engine benchmarks: dotnet run -c Release --project bench/Engine.Benchmarks -- --filter '*'</summary>
public static class Program
{
    public static void Main(string[] args) => BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
}
