using System.Text;

namespace Orn.DI;

/// <summary>One link of a failed resolution: what was asked in which scope, and what failed inside it.</summary>
public abstract class BaseResolutionException : Exception
{
    private readonly IScope _scope;
    private readonly Type _resolvedType;
    private readonly object _key;

    protected BaseResolutionException(Exception? innerException, IScope scope, Type resolvedType, object key)
    {
        this.innerException = innerException;
        _scope = scope;
        _resolvedType = resolvedType;
        _key = key;
    }

    /// <summary>The failure one level further in; kept apart from the platform's inner exception.</summary>
    public Exception? innerException { get; }

    /// <summary>The innermost failure of the chain.</summary>
    public Exception innerMost => Chain()[0];

    public override string Message
    {
        get
        {
            if (innerException == null)
            {
                return "Resolution exception is wrong";
            }

            return innerMost.Message + "\nResolution stack was:\n" + ScopeTrace + "\n";
        }
    }

    /// <summary>One line per resolution link, innermost first.</summary>
    public virtual string ScopeTrace
    {
        get
        {
            var trace = new StringBuilder();
            foreach (var element in Chain())
            {
                if (element is BaseResolutionException link)
                {
                    trace.Append(link.GetResolutionStackString()).Append('\n');
                }
            }

            return trace.ToString();
        }
    }

    public override string? StackTrace
    {
        get
        {
            foreach (var element in Chain())
            {
                if (!ReferenceEquals(element, this) && element.StackTrace != null)
                {
                    return element.StackTrace;
                }
            }

            return base.StackTrace;
        }
    }

    public string GetResolutionStackString()
    {
        var typeName = _resolvedType.FullName ?? _resolvedType.Name;
        return ReferenceEquals(_key, ObjectHolder.nullObject)
            ? string.Format("{0} from scope {1}", typeName, _scope)
            : string.Format("{1}(\"{0}\") from scope {2}", _key, typeName, _scope);
    }

    public override string ToString() => Message + "\n" + StackTrace;

    // Innermost failure first, this exception last.
    private List<Exception> Chain()
    {
        var chain = new List<Exception> { this };
        Exception current = this;
        while (current is BaseResolutionException link && link.innerException != null)
        {
            chain.Insert(0, link.innerException);
            current = link.innerException;
        }

        return chain;
    }
}
