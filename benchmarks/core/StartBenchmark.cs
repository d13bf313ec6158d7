namespace Orvin.Benchmarks;

/// <summary>Warm starts of the published program on the packed sample, beside the program doing no more than start.</summary>
internal sealed class StartBenchmark : IBenchmark
{
    private const int Rounds = 7;

    public IEnumerable<Figure> Run()
    {
        using var folder = new TemporaryFolder();
        string package = ProgramStart.Pack(Repository.Sample, folder["package"]);

        // The first start unpacks the shipped archives; the later ones find them in place, with the files in the cache.
        ProgramStart.TimeTo(ProgramStart.TitleScreen, package, folder["data"]);
        double[] main = new double[Rounds], title = new double[Rounds], help = new double[Rounds];
        for (int round = 0; round < Rounds; round++)
        {
            // In turns, so that a busy spell of the machine falls on all three.
            main[round] = ProgramStart.TimeTo(ProgramStart.ScriptsStart, package, folder["data"]);
            title[round] = ProgramStart.TimeTo(ProgramStart.TitleScreen, package, folder["data"]);
            help[round] = ProgramStart.TimeHelp();
        }

        string runTime = $"the program's help alone: {help.Min():F0} ms";
        return
        [
            new("Warm start, to its scripts' main: quickest", main.Min(), "ms")
            {
                AtMost = 200, Peer = $"median {Median(main):F0} ms; {runTime}",
            },
            new("Warm start, to its title screen: quickest", title.Min(), "ms")
            {
                AtMost = 300, Peer = $"median {Median(title):F0} ms; {runTime}",
            },
        ];
    }

    private static double Median(double[] times) => times.Order().ElementAt(times.Length / 2);
}
