/*
 * Serves what a game client downloads before and while it runs: the country setting, a version
 * record in JSON and the packed content files. Map only registers the routes; the handlers keep no
 * state and ask Packs afresh on each request. The version route goes through Latest, which checks
 * the manifest's time on disk, so a repack shows without a restart.
 */
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;

namespace Quellfire.Server;

/// <summary>Stands in for all seven content mirrors, and for the country lookup.</summary>
internal static class Mirror
{
    private const string Root = $"/dlc/quellfire-sniper/{ApiWire.GameVersion}";

    private static readonly string[] Methods = [HttpMethods.Get, HttpMethods.Head];

    public static void Map(IEndpointRouteBuilder web, Backend backend)
    {
        web.MapGet(Endpoints.CountryPath, context => context.Response.WriteAsync(backend.Options.Country));
        web.MapMethods($"{Root}/version.txt", Methods, context =>
        {
            byte[] record = System.Text.Json.JsonSerializer.SerializeToUtf8Bytes(Versions.Of(backend.Packs.Latest()), ApiWire.Json);
            context.Response.ContentLength = record.Length;
            return context.Response.Body.WriteAsync(record).AsTask();
        });
        web.MapMethods(Root + "/android/{**name}", Methods, context =>
        {
            // The double-star route value also matches slashes, so it can name a file in a
            // subfolder. PathOf returns null for a name outside the mirror folder or without a
            // file.
            if (backend.Packs.PathOf(context.GetRouteValue("name") as string ?? "") is not { } path)
            {
                context.Response.StatusCode = StatusCodes.Status404NotFound;
                return Task.CompletedTask;
            }

            context.Response.ContentLength = new FileInfo(path).Length;
            // A HEAD request gets the length set above but no body.
            return HttpMethods.IsHead(context.Request.Method) ? Task.CompletedTask : context.Response.SendFileAsync(path);
        });
    }
}
