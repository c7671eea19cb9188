namespace Content;

/// <summary>One command of the content tool.</summary>
public interface IContentCommand
{
    /// <summary>The name given as the first argument.</summary>
    string Name { get; }

    /// <summary>The options, for the usage text.</summary>
    string Usage { get; }

    /// <summary>0 on success, 1 when the content is bad; bad content fails with its own exception or a listed problem.</summary>
    Task<int> Run(ContentArguments arguments, TextWriter output, TextWriter errors);
}
