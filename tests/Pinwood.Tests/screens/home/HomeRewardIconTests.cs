namespace Pinwood.Tests.Screens.Home;

/// <summary>The home's reward icons, which other screens read through the home controller.</summary>
public class HomeRewardIconTests : HomeTest
{
    [Theory]
    [InlineData(1, true)]   // coin
    [InlineData(4, false)]  // skins have no single icon
    [InlineData(10, false)] // past the table
    [InlineData(-1, false)] // no reward
    public void AnIconIsGivenOnlyForATypeInTheTable(int type, bool expected) =>
        Assert.Equal(expected, BuildScreen().GetIconReward(type) is not null);

    [Fact]
    public void ARewardViewTakesItsIconAndAmount()
    {
        var home = BuildScreen();
        var go = new Pinwood.Engine.GameObject("View", new Pinwood.Engine.RectTransform());
        var image = go.AddComponent<Pinwood.Engine.Image>();
        var label = new Pinwood.Engine.GameObject("Text", new Pinwood.Engine.RectTransform(), go.Transform).AddComponent<Pinwood.Engine.Label>();
        home.SetRewardView(image, label, new Pinwood.Economy.RewardData(Pinwood.Economy.RewardType.LiveUnlimit, 120));
        Assert.Same(home.iconRewards[2], image.Sprite);
        Assert.Equal("2h", label.Text);
    }
}
