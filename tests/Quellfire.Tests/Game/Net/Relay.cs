/*
 * Runs a small local web server between the client under test and the real one. ForwardAsync notes
 * each request, passes it on and waits for the true reply, and only then either returns it or lets
 * a queued fault answer instead. Tests queue faults with Fail, Replace or Drop before a call and
 * read Requests or Count after it. A spoiled reply therefore means that the server has already
 * done the work, which is what retry tests depend on.
 */
using System.Collections.Concurrent;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.Logging;

namespace Quellfire.Tests;

/// <summary>The wire to the real server: it notes each request, and can spoil the reply after the server has acted.</summary>
public sealed class Relay : IDisposable
{
    private readonly WebApplication web;
    private readonly HttpClient server;

    public Relay(Uri serverAddress)
    {
        server = new HttpClient { BaseAddress = serverAddress };
        var builder = WebApplication.CreateSlimBuilder();
        builder.Logging.ClearProviders();
        // Port 0 lets the system pick a free port, so Address is known only once the server has
        // started.
        builder.WebHost.UseUrls("http://127.0.0.1:0");
        web = builder.Build();
        web.Run(ForwardAsync);
        Task.Run(() => web.StartAsync()).Wait();
    }

    public Uri Address => new(web.Urls.Single());

    public ConcurrentQueue<(string Path, Dictionary<string, string> Headers, byte[] Body)> Requests { get; } = new();

    /// <summary>Each answers in the server's place, once, when a path ends so.</summary>
    private ConcurrentQueue<(string Path, RequestDelegate Answer)> Faults { get; } = new();

    public void Fail(string path) => Spoil(path, context =>
    {
        context.Response.StatusCode = StatusCodes.Status502BadGateway;
        return Task.CompletedTask;
    });

    /// <summary>
    /// The status stays at the default 200, so the client sees a successful reply with a wrong
    /// body.
    /// </summary>
    public void Replace(string path, byte[] body) => Spoil(path, context => context.Response.Body.WriteAsync(body).AsTask());

    public void Drop(string path) => Spoil(path, async context =>
    {
        // After the headers, or the web library would resend the request by itself.
        await context.Response.Body.FlushAsync();
        context.Abort();
    });

    public int Count(string path) => Requests.Count(request => request.Path.EndsWith(path));

    public void Dispose()
    {
        Task.Run(() => web.DisposeAsync().AsTask()).Wait();
        server.Dispose();
    }

    private void Spoil(string path, RequestDelegate answer) => Faults.Enqueue((path, answer));

    private async Task ForwardAsync(HttpContext context)
    {
        var request = context.Request;
        using var body = new MemoryStream();
        await request.Body.CopyToAsync(body);
        var headers = request.Headers.ToDictionary(header => header.Key, header => header.Value.ToString());
        Requests.Enqueue((request.Path, headers, body.ToArray()));

        using var onward = new HttpRequestMessage(new(request.Method), request.Path + request.QueryString);
        onward.Content = new ByteArrayContent(body.ToArray());
        foreach (var (name, value) in headers)
        {
            // HttpClient keeps content headers such as Content-Encoding apart and refuses them on
            // the request, so those fall through to the content.
            _ = onward.Headers.TryAddWithoutValidation(name, value) || onward.Content.Headers.TryAddWithoutValidation(name, value);
        }

        using var reply = await server.SendAsync(onward);
        context.Response.Headers.Date = reply.Headers.Date?.ToString("R");
        // Just the oldest fault is looked at, and it waits until its path comes, holding back
        // those queued behind it. Two faults for one path spoil two requests in turn.
        if (Faults.TryPeek(out var fault) && request.Path.Value!.EndsWith(fault.Path) && Faults.TryDequeue(out _))
        {
            await fault.Answer(context);
            return;
        }

        context.Response.StatusCode = (int)reply.StatusCode;
        await reply.Content.CopyToAsync(context.Response.Body);
    }
}
