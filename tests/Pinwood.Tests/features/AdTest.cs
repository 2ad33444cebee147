using Pinwood.Features;
using Pinwood.Tests.Frame;

namespace Pinwood.Tests.Features;

/// <summary>A run whose rewarded ads are kept waiting in <see cref="asked"/>, for the test to answer.</summary>
public abstract class AdTest : FrameTest, IDisposable
{
    protected readonly List<Action<bool>> asked = new();
    private readonly Func<Action<Action<bool>>?> previousProvider = RewardedAdGate.Provider;

    protected AdTest() => RewardedAdGate.Provider = () => answer => asked.Add(answer);

    void IDisposable.Dispose()
    {
        RewardedAdGate.Provider = previousProvider;
        base.Dispose();
    }
}
