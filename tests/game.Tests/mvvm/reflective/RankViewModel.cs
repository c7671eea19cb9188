/*
 * Holds a localization key, a text that changes through Rename and is read back through Describe,
 * and a submit command.
 */
using Orn.Localization;
using Orn.RxMvvm;
using Platform.Reactive;

namespace Game.Tests.Mvvm.Reflective;

/// <summary>A view model with localization keys, a text input method and submit members.</summary>
public sealed class RankViewModel
{
    /// <summary>
    /// Subscribes on construction, before a view can bind, so submits counts executions from the
    /// first one on.
    /// </summary>
    public RankViewModel()
    {
        submit.Subscribe(_ => submits++);
    }

    [ViewBindable]
    public ReactiveProperty<LocalizedStringId> rank { get; } = new(new LocalizedStringId("LID_GOLD", null));

    [ViewBindable]
    public string text { get; private set; } = string.Empty;

    [ViewBindable]
    public ReactiveCommand submit { get; } = new();

    public int submits { get; private set; }

    [ViewBindable]
    public void Rename(string value) => text = value;

    [ViewBindable]
    public string Describe() => text;
}
