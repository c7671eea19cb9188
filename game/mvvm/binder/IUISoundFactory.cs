namespace Orn.RxMvvm;

/// <summary>Makes the UI sounds of buttons and sound bindings by sound id.</summary>
public interface IUISoundFactory
{
    IUISound Create(string soundId);
}
