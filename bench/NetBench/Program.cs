using BenchmarkDotNet.Running;

namespace NetBench;

/// <summary>
/// The network benchmarks. Codecs (BenchmarkDotNet): dotnet run -c Release --project bench/NetBench -- --filter '*';
/// loopback throughput of the transports with each codec: dotnet run -c Release --project bench/NetBench -- loopback
/// </summary>
public static class Program
{
    public static void Main(string[] args)
    {
        if (args.Length > 0 && args[0] == "loopback") LoopbackRun.Run();
        else BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
    }
}
