using System.CommandLine;
using Ashmarch.DevTools.Bench;

namespace Ashmarch.DevTools.Commands;

sealed class BenchCommand : Command
{
    public BenchCommand() : base("bench", "Times what must be fast, and fails when something is over its budget.") =>
        SetAction(_ => StoreBench.Run(Console.Out) & FrameBench.Run(Console.Out) ? 0 : 1);
}
