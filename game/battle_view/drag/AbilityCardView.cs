/*
 * Presents one ability entity as a card in the HUD. Activate sets what stays fixed, the name and
 * the sprites, and acquires the click listener and sound; Draw reads the cooldown and drag state
 * afresh each time; Deactivate gives back what Activate acquired. The widgets are optional, so a
 * template may leave some out.
 */
using System.Globalization;
using Orn.SoundManager;
using Platform.Engine;
using Trn.Ost;

namespace Trn.Game.View;

/// <summary>The HUD card of an ability: icon, cooldown filler and seconds, a button that is off while cooling or dragged.</summary>
public sealed class AbilityCardView : LinkedView
{
    public const string ClickSound = "uiBack";
    /// <summary>
    /// Hashed once, so that Draw does not look the animator parameters up by string.
    /// </summary>
    private static readonly int HasCooldownId = Animator.StringToHash("hasCooldown");
    private static readonly int IsDraggingId = Animator.StringToHash("isDragging");

    public Text? _debugNameField;
    public Text? _cooldownField;
    public Image? _icon;
    public Image? _cooldownFiller;
    public Button? _button;
    public Animator? _animator;

    private ISoundEffect? _clickSfx;

    public override void Activate()
    {
        var abilityRef = gameEntity!.ability.abilityRef;
        if (_debugNameField != null)
        {
            _debugNameField.text = abilityRef.id.id ?? string.Empty;
        }

        // The icon and the filler share one sprite; an ability without an icon name clears both.
        var sprite = string.IsNullOrEmpty(abilityRef.icon) ? null : ResourceManager.LoadSprite(abilityRef.icon);
        if (_icon != null)
        {
            _icon.sprite = sprite;
        }
        if (_cooldownFiller != null)
        {
            _cooldownFiller.sprite = sprite;
        }

        _button?.onClick.AddListener(OnButtonClick);
        _clickSfx = contexts!.view.soundManager?.GetEffect(ClickSound);
    }

    public override void Draw()
    {
        var ability = gameEntity;
        if (ability == null)
        {
            return;
        }

        // The presence of the cooldown component, not the timer's value, decides whether the
        // ability is cooling down.
        var hasCooldown = ability.hasAbilityCooldown;
        var timer = hasCooldown ? ability.abilityCooldown.timer : 0f;
        var cooldown = ability.hasAbilityStats ? ability.abilityStats.cooldown : 0f;
        if (_cooldownFiller != null)
        {
            // The share of the cooldown still left: a timer of 3 out of 12 fills 0.25. Without
            // stats the cooldown is 0, and the check avoids dividing by it.
            _cooldownFiller.fillAmount = cooldown > 0f ? timer / cooldown : 0f;
        }
        if (_cooldownField != null)
        {
            // Rounded up, so 2.1 seconds show as 3 and a running timer does not read 0 before it
            // has run out.
            _cooldownField.text = ((int)MathF.Ceiling(timer)).ToString(CultureInfo.InvariantCulture);
        }

        var dragged = contexts!.view.HasDragMarker(ability.id.value);
        if (_button != null)
        {
            _button.interactable = !hasCooldown && !dragged;
        }
        _animator?.SetBool(HasCooldownId, hasCooldown);
        _animator?.SetBool(IsDraggingId, dragged);
    }

    public override void Deactivate()
    {
        // Pairs with AddListener in Activate; without it a card activated again would play the
        // click twice.
        _button?.onClick.RemoveListener(OnButtonClick);
        _clickSfx?.Dispose();
        _clickSfx = null;
    }

    private void OnButtonClick() => _clickSfx?.Play();
}
