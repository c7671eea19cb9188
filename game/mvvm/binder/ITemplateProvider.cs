namespace Orn.RxMvvm;

/// <summary>A view model that names its own template.</summary>
public interface ITemplateProvider
{
    string templatePath { get; }
}
