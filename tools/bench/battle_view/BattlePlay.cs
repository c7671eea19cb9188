using System.Numerics;
using Game.WindowTesting;
using Trn.Game.Simulation;
using Trn.Game.View;

namespace Bench.BattleView;

/// <summary>
/// Plays mission 1 on from its lesson's hold as a player's mouse does, through the window's own pointer events: the
/// lesson's card dragged onto the mob nearest the shelter ends the hold, and from then on each card, once ready, is cast
/// at the nearest mob. The battle's and the view's random draws are seeded and every frame is stepped by the same time,
/// so the play, its casts, crits and damage numbers come alike on every run (the window's pointer events can land a
/// frame apart).
/// </summary>
internal sealed class BattlePlay : IDisposable
{
    public const float FrameTime = 1f / 60f;
    private const int Seed = 7;
    private const int DragSteps = 12;
    private const int PointerFrames = 30;
    private const int LessonFrames = 600;

    private readonly BootedBattle _battle;
    private readonly X11Client _x11 = new();
    private readonly ulong _window;
    private IEnumerator<bool>? _cast;

    private BattlePlay(BootedBattle battle)
    {
        _battle = battle;
        _window = _x11.FindWindow(battle.Boot.Window.Title);
    }

    /// <summary>Seeds the battle held at its lesson and casts the lesson's card, so that the battle plays on.</summary>
    public static BattlePlay AfterTheLesson(BootedBattle battle)
    {
        var play = new BattlePlay(battle);
        try
        {
            var contexts = battle.Runtime.Scene.FindObjectOfType<AnimatedHeroView>()?.contexts
                ?? throw new InvalidOperationException("No battle runs: the battle shows no hero");
            contexts.game.random = new SeededRandomSource(Seed);
            battle.Runtime.Random.InitState(Seed);
            for (var frame = 0; frame < LessonFrames && battle.Runtime.Time.timeScale == 0f; frame++)
            {
                play.Frame();
            }

            return battle.Runtime.Time.timeScale == 0f
                ? throw new InvalidOperationException("No battle runs: the lesson's card cast at a mob did not end the lesson's hold")
                : play;
        }
        catch
        {
            play.Dispose();
            throw;
        }
    }

    /// <summary>One frame of the play: the next step of a cast under way, or of the next one when a card is ready.</summary>
    public void Frame()
    {
        _cast ??= NextCast();
        if (_cast is null || !_cast.MoveNext())
        {
            _cast = null;
            _battle.RunFrame();
        }
    }

    public void Dispose() => _x11.Dispose();

    // The steps of one cast, each a frame: press on a ready card, move in steps to the nearest mob, release there.
    private IEnumerator<bool>? NextCast()
    {
        var card = _battle.Runtime.Scene.FindObjectsOfType<AbilityCardView>()
            .Where(view => view._button is { interactable: true } && view.sceneObject.activeInHierarchy)
            .MinBy(view => view.transform.position.X);
        return card is null || NearestMob() is not { } target ? null : Drag(Centre(card), target);
    }

    private IEnumerator<bool> Drag(Vector2 from, Vector2 to)
    {
        var input = _battle.Runtime.Input;
        Move(from);
        yield return Run();
        Press(from, pressed: true);
        for (var frame = 0; frame < PointerFrames && !input.pointerHeld; frame++)
        {
            yield return Run();
        }

        for (var step = 1; step <= DragSteps; step++)
        {
            Move(Vector2.Lerp(from, to, step / (float)DragSteps));
            yield return Run();
        }

        Press(to, pressed: false);
        for (var frame = 0; frame < PointerFrames && input.pointerHeld; frame++)
        {
            yield return Run();
        }

        Move(new Vector2(4f, _battle.Runtime.Screen.height - 4f));
    }

    private bool Run()
    {
        _battle.RunFrame();
        return true;
    }

    private void Move(Vector2 screen)
    {
        var (x, y) = Pixel(screen);
        _x11.SendPointerMove(_window, x, y);
    }

    private void Press(Vector2 screen, bool pressed)
    {
        var (x, y) = Pixel(screen);
        _x11.SendLeftButton(_window, x, y, pressed);
    }

    // The mob nearest the shelter, as the arena camera shows it.
    private Vector2? NearestMob()
    {
        var camera = _battle.Runtime.Scene.FindObjectOfType<EnvironmentSceneObjects>()?.cameraArena;
        var mob = _battle.Runtime.Scene.FindObjectsOfType<AnimatedMobView>().Where(view => view.sceneObject.activeInHierarchy && view.gameEntity is { hasUnitStats: true } entity && entity.unitStats.value.health > 0f)
            .MinBy(view => view.transform.position.Z);
        if (camera is null || mob is null)
        {
            return null;
        }

        var screen = camera.WorldToScreenPoint(mob.transform.position);
        return new Vector2(screen.X, screen.Y);
    }

    // The screen point (from the lower left) at the middle of a card, through the HUD canvas's camera.
    private static Vector2 Centre(AbilityCardView card)
    {
        var corners = new Vector3[4];
        card.sceneObject.rectTransform!.GetWorldCorners(corners);
        var camera = card.sceneObject.GetComponentInParent<Platform.Engine.Canvas>()?.rootCanvas.worldCamera;
        var middle = (corners[0] + corners[2]) / 2f;
        var screen = camera is null ? middle : camera.WorldToScreenPoint(middle);
        return new Vector2(screen.X, screen.Y);
    }

    private (int X, int Y) Pixel(Vector2 screen) => ((int)MathF.Round(screen.X), (int)MathF.Round(_battle.Runtime.Screen.height - screen.Y));
}
