/*
 * Lists the methods a library request can use; Get is the default value.
 */
namespace Platform.HttpLib;

public enum HttpLibMethod
{
    Get,
    Head,
    Post,
}
