/*
 * Configures one container at construction and then opens a scope from it for each battle. The
 * constructor stores the meta services and declares the battle's registrations under a private
 * key. OpenScope opens a scope with the same key, puts the scene objects, the parameters and the
 * stored services into it as context values, and wraps it in a GameplayScope that the caller
 * disposes.
 */
using Trn.UI.Meta.Tutorial;
using Orn.DI;
using Orn.Localization;
using Orn.SoundManager;
using Trn.Game.View;
using Trn.Ost;
using Trn.Ost.UI.Root;
using Trn.Reference;
using Trn.Root;
using Trn.Services;
using Trn.Windows;

namespace Trn.Game.Simulation;

/// <summary>Owns a container with the battle scope's declaration and opens a fresh scope per battle with the meta services in it.</summary>
public sealed class GameplayScopeBuilder : IGameplayScopeBuilder
{
    /// <summary>
    /// Ties the declaration to the scopes: the same object must be passed to Scope and OpenScope.
    /// </summary>
    private readonly object _scopeKey = new();
    private readonly IWindowManager _windowManager;
    private readonly IBackButtonStack _backButtonStack;
    private readonly ISoundManager _soundManager;
    private readonly IReference _reference;
    private readonly IGameAnalytics _gameAnalytics;
    private readonly ILocalization _localization;
    private readonly Container _container = new();
    private readonly ILocalClientPrefs? _playerPrefs;
    private readonly IPersistentSettings _persistentSettings;
    private readonly ShowMetaTutorialMessageWindowDelegate? _showMetaTutorialMessageWindow;

    /// <summary>Without player preferences or the tutorial message opener the battle tutorial stays off.</summary>
    public GameplayScopeBuilder(IWindowManager windowManager, IBackButtonStack backButtonStack, ISoundManager soundManager, IReference reference,
        IGameAnalytics gameAnalytics, ILocalization localization, ILocalClientPrefs? playerPrefs, IPersistentSettings persistentSettings,
        ShowMetaTutorialMessageWindowDelegate? showMetaTutorialMessageWindow)
    {
        _windowManager = windowManager;
        _backButtonStack = backButtonStack;
        _soundManager = soundManager;
        _reference = reference;
        _gameAnalytics = gameAnalytics;
        _localization = localization;
        _playerPrefs = playerPrefs;
        _persistentSettings = persistentSettings;
        _showMetaTutorialMessageWindow = showMetaTutorialMessageWindow;
        // Runs once per builder, so the scopes it opens share these registrations but not their
        // instances.
        new GameplayScopeConfigurator().Configure(_container.Scope(_scopeKey));
    }

    public IGameplayScope OpenScope(GameplaySceneObjects sceneObjects, GameplayParameters parameters)
    {
        var scope = _container.OpenScope(_scopeKey);
        Set(scope, sceneObjects.hud);
        Set(scope, sceneObjects.environment);
        Set(scope, sceneObjects.cameraShaker);
        Set(scope, parameters);
        // Set apart from the parameters that hold it because MakeContexts resolves GameParameters
        // by its own type.
        Set(scope, parameters.gameParameters);
        Set(scope, _windowManager);
        Set(scope, _backButtonStack);
        Set(scope, _soundManager);
        Set(scope, _reference);
        Set(scope, _gameAnalytics);
        Set(scope, _localization);
        Set(scope, _playerPrefs);
        Set(scope, _showMetaTutorialMessageWindow);
        Set(scope, _persistentSettings);
        return new GameplayScope(scope);
    }

    /// <summary>
    /// T is the argument's static type, so a service is found under the type its field is declared
    /// with, and a null value still has one. ExternallyOwned keeps the closing of a battle from
    /// disposing services that the next battle needs.
    /// </summary>
    private static void Set<T>(IConfigurableScope scope, T value) => scope.SetContext(value).ExternallyOwned();
}
