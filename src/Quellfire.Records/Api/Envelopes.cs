namespace Quellfire.Records;

/// <summary>The envelope around a request's body.</summary>
public sealed class HttpRequest<T>
{
    public T? Data;
}

/// <summary>The envelope around a reply's body, which is usually absent unless the code is <see cref="ReturnCode.OK"/>.</summary>
public sealed class HttpResponse<T>
{
    public ReturnCode ReturnCode;
    public string? Message;
    public T? Data;

    public HttpResponse()
    {
    }

    public HttpResponse(ReturnCode returnCode, string? message, T? data) => (ReturnCode, Message, Data) = (returnCode, message, data);
}
