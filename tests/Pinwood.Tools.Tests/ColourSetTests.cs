using Pinwood.Tools.Planks;

namespace Pinwood.Tools.Tests;

public class ColourSetTests
{
    /// <summary>Planks of neighbouring layers overlap on the board; they must stay apart for every common kind of colour vision.</summary>
    private const double NeighbourThreshold = 20;

    /// <summary>Any two layers of a level should not be mistaken for one another with normal vision.</summary>
    private const double AnyPairThreshold = 25;

    public static TheoryData<string> Visions => new(ColourVision.Deficiencies.Keys);

    [Theory]
    [MemberData(nameof(Visions))]
    public void Neighbouring_layers_stay_distinguishable(string vision)
    {
        var m = ColourVision.Deficiencies[vision];
        var labs = ColourSets.Slots.Select(s => ColourVision.Lab(s.colour.Red, s.colour.Green, s.colour.Blue, m)).ToList();
        for (var i = 0; i + 1 < labs.Count; i++)
        {
            var d = ColourVision.DeltaE(labs[i], labs[i + 1]);
            Assert.True(d >= NeighbourThreshold, $"{vision}: {ColourSets.Slots[i].name} and {ColourSets.Slots[i + 1].name} differ by only {d:0.0}");
        }
    }

    [Fact]
    public void Ten_distinct_sets_one_per_layer()
    {
        Assert.Equal(10, ColourSets.Slots.Count);
        var m = ColourVision.Deficiencies["normal"];
        var labs = ColourSets.Slots.Select(s => ColourVision.Lab(s.colour.Red, s.colour.Green, s.colour.Blue, m)).ToList();
        for (var i = 0; i < labs.Count; i++)
            for (var j = i + 1; j < labs.Count; j++)
            {
                var d = ColourVision.DeltaE(labs[i], labs[j]);
                Assert.True(d >= AnyPairThreshold, $"{ColourSets.Slots[i].name} and {ColourSets.Slots[j].name} differ by only {d:0.0}");
            }
    }
}
