namespace Orn.RxMvvm;

/// <summary>Makes UI sounds by sound id.</summary>
public interface IUISoundFactory
{
    IUISound Create(string soundId);
}
