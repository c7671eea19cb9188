namespace Trn.Ost.UI.Meta;

/// <summary>Plays a list card's show and hide animations; each task ends when the card's animator reports the end.</summary>
public interface IListItemAnimationService
{
    Task Show(int delayMils, bool forced, CancellationToken token);

    Task Hide(int delayMils, bool forced, CancellationToken token);
}
