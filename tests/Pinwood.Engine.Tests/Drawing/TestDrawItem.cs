namespace Pinwood.Engine.Tests.Drawing;

/// <summary>A draw item that runs a given drawing, for testing the context's routines.</summary>
internal sealed class TestDrawItem(Action<RenderContext> paint, int order = 0) : IDrawItem
{
    public int SortingLayerIndex => 0;
    public int SortingOrder => order;
    public SortingGroup? Group => null;
    public bool IsVisible => true;
    public void Draw(RenderContext context) => paint(context);

    public static TestDrawItem Add(Action<RenderContext> paint, int order = 0)
    {
        var item = new TestDrawItem(paint, order);
        RenderSystem.Register(item);
        return item;
    }
}
