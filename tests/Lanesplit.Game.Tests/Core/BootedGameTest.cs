using Lanesplit.Game.Core;
using Lanesplit.Game.Tests.Support;

namespace Lanesplit.Game.Tests.Core;

/// <summary>A freshly booted game past its first frame, counting the ride-end and money signals.</summary>
public abstract class BootedGameTest : IDisposable
{
    protected readonly HeadlessGame game = new();
    protected int gameOverSignals;
    protected int moneySignals;

    protected BootedGameTest()
    {
        game.Step();
        GameSignals.onGameOver += () => gameOverSignals++;
        GameSignals.onUpdatePlayerMoney += () => moneySignals++;
    }

    protected GameManager gm => game.gameManager;

    public void Dispose()
    {
        game.Dispose();
        GC.SuppressFinalize(this);
    }
}
