/*
 * Times IntProperty's setter against the MVVM toolkit's SetProperty, each with one subscriber, and
 * counts what the first allocates. Run starts BenchmarkDotNet on this class, picks each method's
 * median out of the reports, and passes both to the comparison table.
 */
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Jobs;
using BenchmarkDotNet.Loggers;
using BenchmarkDotNet.Running;
using BenchmarkDotNet.Toolchains.InProcess.Emit;
using CommunityToolkit.Mvvm.ComponentModel;
using Perfolizer.Horology;
using UIBinding;

namespace Tresk.Benchmarks;

/// <summary>Writes a new number to an observable value that has one subscriber.</summary>
public class PropertyBenchmark
{
    private readonly IntProperty _property = new();
    private readonly Purse _purse = new();
    /// <summary>
    /// Shared by both subscribers and both benchmarks. Each notification raises it, so the next
    /// write brings a new value: at 4 a call writes 5, the subscriber makes the count 5, and the
    /// next call writes 6. A repeated value would let SetProperty return without notifying.
    /// </summary>
    private int _changes;

    public PropertyBenchmark()
    {
        _property.OnChange += _ => _changes++;
        _purse.PropertyChanged += (_, _) => _changes++;
    }

    [Benchmark]
    public void SetValue() => _property.SetValue(_changes + 1);

    [Benchmark]
    public void SetProperty() => _purse.Gold = _changes + 1;

    internal static void Run()
    {
        const string Work = "`IntProperty.SetValue`, one subscriber";

        using var logs = new TempFolder();
        // Runs the benchmarks inside this process, so no separate program is built and started for
        // them.
        var job = Job.Default.WithToolchain(InProcessEmitToolchain.Instance)
            .WithIterationTime(TimeInterval.FromMilliseconds(100)).WithWarmupCount(6).WithIterationCount(15);
        var config = ManualConfig.CreateEmpty().AddJob(job).AddLogger(NullLogger.Instance).WithArtifactsPath(logs.Path);
        var reports = BenchmarkRunner.Run<PropertyBenchmark>(config).Reports;
        // Single throws unless exactly one report bears the method's name; the names come from
        // nameof, so a rename carries over.
        Series TimeOf(string method) => new(
            [reports.Single(report => report.BenchmarkCase.Descriptor.WorkloadMethod.Name == method).ResultStatistics!.Median],
            "ns");

        Table.Compare(
            Work, TimeOf(nameof(SetValue)), "CommunityToolkit.Mvvm's `SetProperty`", TimeOf(nameof(SetProperty)), Goal.Faster);
        Table.Amount(
            $"{Work}: allocated in 1,000 calls", Allocations.Of(new PropertyBenchmark().SetValue, 1000), "bytes", Goal.NoBytes);
    }

    private sealed class Purse : ObservableObject
    {
        public int Gold
        {
            get;
            set => SetProperty(ref field, value);
        }
    }
}
