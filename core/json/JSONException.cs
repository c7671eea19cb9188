namespace Trn.JSON;

/// <summary>Error of the JSON codec: corrupt text, unknown keys or types, unsupported containers.</summary>
public class JSONException : Exception
{
    public JSONException()
    {
    }

    public JSONException(string message)
        : base(message)
    {
    }

    public JSONException(string message, Exception innerException)
        : base(message, innerException)
    {
    }
}
