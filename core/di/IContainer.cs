namespace Orn.DI;

/// <summary>Holds the scope templates of one composition unit and opens root scopes over them.</summary>
public interface IContainer
{
    IScopeConfiguration Scope(object scopeKey);

    IConfigurableScope OpenScope(object scopeKey);
}
