using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Quorvane.Game;

namespace Quorvane.Game.Tests.Scripts.Debug;

/// <summary>
/// The simulator's output on the built-in tables, held exact: any change in the model (how a Parts Quality level grows
/// the payout, the precision of the cycle, the order of purchases) shows up in these files.
/// </summary>
public class SimulatorGoldenTests
{
    // SHA-256 of the whole file of each times run on the built-in tables, new game, en-US.
    private const string PlainRunDigest = "3216365ec7955644f5a4d30b3898cd116e12fe0e74c1be632033bf41d04af126";
    private const string FullRunDigest = "1dc304d529de630794f6c5150835aff935570319b3bff6f493617cac7adcae74";

    private static string RunFile(DevToolsRig rig, bool full)
    {
        rig.Simulator.ToggleFullSimulation(full);
        rig.Simulator.SimulateTimes();
        return File.ReadAllText(Assert.Single(rig.CsvFiles(full ? "/FullSim/" : "/Sim/")));
    }

    private static string Digest(string text) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(text)));

    [Fact]
    public void The_plain_run_of_the_built_in_tables_ends_at_the_tenth_location_after_its_known_hours()
    {
        using var rig = new DevToolsRig();

        var text = RunFile(rig, full: false);

        var lines = text.Split('\n')[..^1];
        Assert.Equal(180, lines.Length);
        Assert.Equal("Location 10,Location Purchase,1.5+E73,5.9530170061364585+E70,1071103h23m52s", lines[^1]);
        Assert.Equal("Conveyer 1,Car Part Level 2,2.0244646978214003+E4,5.021977324190229+E6,0h4m34s", lines[1]);
        Assert.Equal("1071103h23m52s", rig.Simulator.finalLocationTimeText!.Text);
        Assert.Equal(PlainRunDigest, Digest(text));
    }

    [Fact]
    public void The_full_run_of_the_built_in_tables_lists_its_known_steps()
    {
        using var rig = new DevToolsRig();

        var text = RunFile(rig, full: true);

        Assert.Equal(19581, text.Split('\n').Length - 1);
        Assert.EndsWith("Location 10,Location Purchase,1.5+E73,5.9530170061364585+E70,1071103h23m52s\n", text);
        Assert.Equal(FullRunDigest, Digest(text));
    }

    [Fact]
    public void Upgrade_and_tier_rows_show_the_price_of_the_next_level()
    {
        using var rig = new DevToolsRig();

        var rows = RunFile(rig, full: true).Split('\n')[1..^1].Select(line => line.Split(',')).ToList();

        // Worker Speed costs 50 000 at level 1 and grows by 1.75; Active Workers 500 000, by 1 000.
        Assert.Equal("8.75+E4", rows.First(r => r[0] == "Conveyer 1" && r[1] == "Worker Speed 2")[2]);
        Assert.Equal("5+E8", rows.First(r => r[0] == "Conveyer 1" && r[1] == "Active Workers 2")[2]);
        // The second tier comes with Part Level 25, whose next level costs 5 000 × 1.06f^24.
        var tier = rows.First(r => r[0] == "Conveyer 1" && r[1] == "Car Part Level 2")[2];
        var expected = 5000 * Math.Pow(1.06f, 24);
        Assert.Equal(expected, Amount(tier), expected * 1e-13);
        // Purchase rows carry the price paid.
        Assert.Equal("2.5+E7", rows.First(r => r[0] == "Conveyer 2" && r[1] == "Conveyor Purchase")[2]);
    }

    public static TheoryData<string> DoublingPremiums => new() { "Increased Multiplier", "Better Sales Negotiation", "double income" };

    [Theory]
    [MemberData(nameof(DoublingPremiums))]
    public void A_premium_upgrade_that_doubles_income_doubles_every_payout_and_halves_the_times(string premium)
    {
        using var rig = new DevToolsRig();
        var plain = RunFile(rig, full: false).Split('\n')[1..^1].Select(line => line.Split(',')).ToList();
        var game = GameManager.Instance!;
        switch (premium)
        {
            // 100 levels of 1 % and 50 of 2 % are both a factor of 2.0f.
            case "Increased Multiplier": game.premiumUpgrades[PremiumUpgradeTable.IncreasedMultiplier.Index] = 100; break;
            case "Better Sales Negotiation": game.premiumUpgrades[PremiumUpgradeTable.BetterSalesNegotiation.Index] = 50; break;
            default: game.doubleIncome = true; break;
        }
        rig.Clock.Advance(TimeSpan.FromSeconds(1));

        rig.Simulator.SimulateTimes();

        var doubled = DevToolsRig.Lines(rig.CsvFiles("/Sim/")[^1])[1..].Select(line => line.Split(',')).ToList();

        // The purchases do not depend on the income: the same steps, each earned twice as fast.
        Assert.Equal(plain.Select(r => r[0] + r[1] + r[2]), doubled.Select(r => r[0] + r[1] + r[2]));
        Assert.All(plain.Zip(doubled), pair => Assert.Equal(2, Amount(pair.Second[3]) / Amount(pair.First[3]), 1e-12));
        Assert.Equal(0.5, Hours(doubled[^1][4]) / Hours(plain[^1][4]), 1e-9);
    }

    private static double Amount(string field)
    {
        var parts = field.Split("+E");
        return double.Parse(parts[0], CultureInfo.InvariantCulture) * Math.Pow(10, int.Parse(parts[1], CultureInfo.InvariantCulture));
    }

    private static double Hours(string time)
    {
        var h = time.Split('h');
        var m = h[1].Split('m');
        return double.Parse(h[0], CultureInfo.InvariantCulture) + int.Parse(m[0], CultureInfo.InvariantCulture) / 60.0
            + int.Parse(m[1].TrimEnd('s'), CultureInfo.InvariantCulture) / 3600.0;
    }
}
