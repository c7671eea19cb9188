using System.Reactive.Disposables;
using System.Reactive.Linq;
using System.Reactive.Threading.Tasks;
using Platform.Engine;
using Trn.Game.View;
using Trn.Root;

namespace Trn.Game.Simulation;

/// <summary>
/// Plays a battle: caps the engine frame rate at the battle's, sends an unhandled back press to the settings window,
/// and waits for the loop's result; disposing cancels a running play. The rate before comes back afterwards unless
/// something set another during the battle (the low-frame-rate switch of the battle's settings window), which then holds.
/// </summary>
public sealed class Gameplay(IGameplayLoop loop, IBackButtonStack backButtonStack, IGameplayNavigator navigator, GameplayConfigRef config) : IGameplay, IDisposable
{
    private readonly CancellationDisposable _cts = new();

    public async Task<GameplayResult> Play()
    {
        var application = Runtime.Current.Application;
        var old = application.targetFrameRate;
        // A frame rate of 0 or less leaves the rate to the platform, which the battle caps too.
        var capped = old > 0 ? Math.Min(old, config.targetFrameRate) : config.targetFrameRate;
        application.targetFrameRate = capped;
        var backButton = backButtonStack.SetHandlerOnEmptyBackButtonStack(() => navigator.ShowSettings(CancellationToken.None));
        try
        {
            return (await loop.result.Where(static r => r != null).Take(1).ToTask(_cts.Token))!;
        }
        finally
        {
            backButton.Dispose();
            if (application.targetFrameRate == capped)
            {
                application.targetFrameRate = old;
            }
        }
    }

    public void Dispose() => _cts.Dispose();
}
