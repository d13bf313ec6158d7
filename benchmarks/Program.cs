using Orvin.Benchmarks;

// Runs the benchmarks whose class names hold one of the arguments, or all of them, and prints a Markdown table.
IEnumerable<Type> chosen = typeof(IBenchmark).Assembly.GetTypes()
    .Where(type => type.IsClass && type.IsAssignableTo(typeof(IBenchmark)))
    .Where(type => args.Length == 0 || args.Any(word => type.Name.Contains(word, StringComparison.OrdinalIgnoreCase)))
    .OrderBy(type => type.Name);

Console.WriteLine("| What | Measured | Target | Compared with |\n|---|--:|--:|---|");
int misses = 0;
foreach (Figure figure in chosen.SelectMany(type => ((IBenchmark)Activator.CreateInstance(type)!).Run()))
{
    Console.WriteLine(figure.ToTableRow());
    misses += figure.Misses ? 1 : 0;
}

return misses == 0 ? 0 : 1;
