using DinoDeck.Core;
using DinoDeck.Rewards;
using DinoDeck.Tests.Core;

namespace DinoDeck.Tests.Rewards;

/// <summary>A store file in a fresh folder that a test can close and open again, as a restart does.</summary>
internal sealed class RewardStoreRig : IDisposable
{
    private readonly TempFolder _folder = new();
    private ProgressStore _file;

    public RewardStoreRig()
    {
        _file = Open();
        Store = new ProgressStoreRewards(_file);
    }

    public IRewardStore Store { get; private set; }

    public void Restart()
    {
        _file.Dispose();
        _file = Open();
        Store = new ProgressStoreRewards(_file);
    }

    public void Dispose()
    {
        _file.Dispose();
        _folder.Dispose();
    }

    private ProgressStore Open() => ProgressStore.OpenFile(_folder.File("progress.db"), () => new DateTime(2026, 12, 21));
}
