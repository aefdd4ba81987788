using System.Diagnostics;
using System.Runtime.CompilerServices;
using Quorvane.Game;
using Big = Quorvane.Game.BigDouble;

namespace Quorvane.Bench;

/// <summary>
/// The big number against plain double: a million rounds that each take an amount through a conveyer's 24 car-part
/// factors, the ratio taken within one run so a busy machine slows both alike; then the cost of each operation.
/// The main loop's amounts are past 10^22, as money is for most of the game; the loop from 1 also crosses 10^22,
/// where a double result gets its mantissa from its shortest digits.
/// </summary>
internal static class BigNumberBench
{
    private const int LoopRounds = 1_000_000;
    private const int OperationCount = 4_000_000;

    public static void Run(BenchOptions options)
    {
        var factors = ProgressValues.multipliers[0];
        var bigFactors = factors.Select(f => new Big(f)).ToArray();
        var doubleFactors = factors.Select(f => (double)f).ToArray();
        var rounds = options.Quick ? LoopRounds / 4 : LoopRounds;

        var random = new Random(5);
        var amounts = Enumerable.Range(0, 1024).Select(_ => (1 + 9 * random.NextDouble()) * Math.Pow(10, random.Next(23, 40))).ToArray();
        var bigAmounts = amounts.Select(a => new Big(a)).ToArray();
        var ones = new Big[] { Big.One };
        var big = Best(options, () => BigLoop(bigAmounts, bigFactors, rounds / 10), () => BigLoop(bigAmounts, bigFactors, rounds));
        var plain = Best(options, () => DoubleLoop(amounts, doubleFactors, rounds / 10), () => DoubleLoop(amounts, doubleFactors, rounds));
        var fromOne = Best(options, () => BigLoop(ones, bigFactors, rounds / 10), () => BigLoop(ones, bigFactors, rounds));
        var plainFromOne = Best(options, () => DoubleLoop([1.0], doubleFactors, rounds / 10), () => DoubleLoop([1.0], doubleFactors, rounds));
        var mantissas = bigAmounts.Select(a => a.Mantissa).ToArray();
        var mantissaFactors = bigFactors.Select(f => f.Mantissa).ToArray();
        var floor = Best(options, () => DecadeLoop(mantissas, mantissaFactors, rounds / 10), () => DecadeLoop(mantissas, mantissaFactors, rounds));
        Console.WriteLine($"bignumber.loop: {big * 1e3:F1} ms");
        Console.WriteLine($"bignumber.loop_double: {plain * 1e3:F1} ms");
        Console.WriteLine($"bignumber.loop_of_double: {big / plain:F2} x");
        Console.WriteLine($"bignumber.loop_from_one_of_double: {fromOne / plainFromOne:F2} x");
        Console.WriteLine($"bignumber.decade_floor_of_double: {floor / plain:F2} x");

        var count = options.Quick ? OperationCount / 4 : OperationCount;
        // Money-like operands: mantissas across [1, 10), exponents up to 40 apart for the products, within 2 for the sums.
        var left = Enumerable.Range(0, 1024).Select(_ => new Big(1 + 9 * random.NextDouble(), random.Next(0, 40))).ToArray();
        var right = Enumerable.Range(0, 1024).Select(_ => new Big(1 + 9 * random.NextDouble(), random.Next(0, 40))).ToArray();
        var near = left.Select(l => new Big(1 + 9 * random.NextDouble(), l.Exponent + random.Next(-2, 3))).ToArray();
        var doubles = Enumerable.Range(0, 1024).Select(_ => (1 + 9 * random.NextDouble()) * Math.Pow(10, random.Next(-30, 60))).ToArray();

        Report(options, "multiply", count, () => Sum(left, right, count, (a, b) => a * b));
        Report(options, "add", count, () => Sum(left, near, count, (a, b) => a + b));
        Report(options, "subtract", count, () => Sum(left, near, count, (a, b) => a - b));
        Report(options, "divide", count, () => Sum(left, right, count, (a, b) => a / b));
        Report(options, "compare", count, () => Sum(left, right, count, (a, b) => a < b ? a : b));
        Report(options, "from_double", count, () =>
        {
            var total = 0.0;
            for (var i = 0; i < count; i++) total += new Big(doubles[i & 1023]).Mantissa;
            return total;
        });
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static double BigLoop(Big[] amounts, Big[] factors, int rounds)
    {
        var total = 0.0;
        for (var r = 0; r < rounds; r++)
        {
            var product = amounts[r % amounts.Length];
            foreach (var factor in factors) product *= factor;
            total += product.Mantissa;
        }
        return total;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static double DoubleLoop(double[] amounts, double[] factors, int rounds)
    {
        var total = 0.0;
        for (var r = 0; r < rounds; r++)
        {
            var product = amounts[r % amounts.Length];
            foreach (var factor in factors) product *= factor;
            total += product;
        }
        return total;
    }

    // The least any mantissa-and-decade product with correctly rounded mantissas does: multiply the mantissas, and
    // divide by ten when the product reaches ten. A multiply by 0.1 would be quicker but rounds differently.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static double DecadeLoop(double[] mantissas, double[] factors, int rounds)
    {
        var total = 0.0;
        long decades = 0;
        for (var r = 0; r < rounds; r++)
        {
            var product = mantissas[r % mantissas.Length];
            foreach (var factor in factors)
            {
                product *= factor;
                if (product >= 10.0)
                {
                    product /= 10.0;
                    decades++;
                }
            }
            total += product;
        }
        return total + decades;
    }

    private static double Sum(Big[] left, Big[] right, int count, Func<Big, Big, Big> operation)
    {
        var total = 0.0;
        for (var i = 0; i < count; i++) total += operation(left[i & 1023], right[i & 1023]).Mantissa;
        return total;
    }

    private static void Report(BenchOptions options, string name, int count, Func<double> run) =>
        Console.WriteLine($"bignumber.{name}: {Best(options, () => run(), () => run()) * 1e9 / count:F1} ns");

    /// <summary>
    /// Best of three timed runs in seconds, after warming up long enough for the runtime to finish optimising; the
    /// results are kept so nothing is optimised away.
    /// </summary>
    private static double Best(BenchOptions options, Func<double> warmUp, Func<double> run)
    {
        var sink = 0.0;
        var watch = Stopwatch.StartNew();
        do sink += warmUp();
        while (watch.ElapsedMilliseconds < options.WarmUpMilliseconds);
        var best = double.MaxValue;
        for (var i = 0; i < 3; i++)
        {
            var start = Stopwatch.GetTimestamp();
            sink += run();
            best = Math.Min(best, Stopwatch.GetElapsedTime(start).TotalSeconds);
        }
        if (double.IsNaN(sink)) Console.WriteLine("bignumber: no result");
        return best;
    }
}
