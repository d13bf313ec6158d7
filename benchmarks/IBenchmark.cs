namespace Orvin.Benchmarks;

/// <summary>A group of measurements. Every class that implements this is found and run by <c>./bench</c>.</summary>
internal interface IBenchmark
{
    IEnumerable<Figure> Run();
}
