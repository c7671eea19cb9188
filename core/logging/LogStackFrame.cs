namespace Trn.Diagnostics;

/// <summary>One frame of a captured call stack.</summary>
public readonly record struct LogStackFrame(string TypeName, string MethodName, string FilePath, int LineNumber);
