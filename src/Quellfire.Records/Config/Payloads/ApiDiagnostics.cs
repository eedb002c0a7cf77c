/*
 * Describes backend requests, one type for a logged call and one for a failed call. Their members
 * have no Field numbers, unlike those of the numbered message types.
 */
namespace Quellfire.Records;

/// <summary>A logged backend request.</summary>
public sealed class ApiLog
{
    public string? Host;
    public string? Headers;
    public string? StatusCode;
    public string? RequestBody;
    public string? RequestedMethod;
    public string? UserHostAddress;
    public string? Useragent;
    public string? AbsoluteUri;
    public string? RequestType;
}

/// <summary>A backend request that failed.</summary>
public sealed class ApiError
{
    public string? Message;
    public string? RequestMethod;
    public string? RequestUri;
    public DateTime TimeUtc;
}
