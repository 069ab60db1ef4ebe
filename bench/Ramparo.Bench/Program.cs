using BenchmarkDotNet.Running;

namespace Ramparo.Bench;

internal static class Program
{
    // dotnet run -c Release --project bench/Ramparo.Bench -- --filter '*'
    private static void Main(string[] args) => BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
}
