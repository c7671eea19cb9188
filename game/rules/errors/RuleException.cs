/*
 * Turns a refused rule check into an exception: the constructors that take a context and code
 * build one text and pass it to the message constructor, which keeps it for Message and ToString.
 */
using System.Globalization;
using Orn.Pell.Core.Exceptions;

namespace Trn.Ost.Portable;

/// <summary>A rule refused to act: the rule's context, the check's flag bits and optional detail.</summary>
public class RuleException : RuntimeException
{
    public readonly string msg;

    public RuleException(string context, int errorCode, string info)
        : this(Text(context, errorCode) + "; " + info)
    {
    }

    public RuleException(string context, int errorCode)
        : this(Text(context, errorCode))
    {
    }

    public RuleException(string message)
        : base(message) => msg = message;

    public override string Message => msg;

    public override string ToString() => msg + " >> " + base.ToString();

    /// <summary>
    /// Combined flags print as one decimal number, so 2 and 4 together read "error code: 6".
    /// </summary>
    private static string Text(string context, int errorCode) =>
        context + " error code: " + errorCode.ToString(CultureInfo.InvariantCulture);
}
