using System.Diagnostics.CodeAnalysis;

namespace Quellfire.Game;

/// <summary>Judges the backend's replies, of which a missing one is a failure like any refusal.</summary>
public static class Replies
{
    public static bool IsOk<T>([NotNullWhen(true)] this HttpResponse<T>? reply) => reply?.ReturnCode == ReturnCode.OK;

    /// <summary>Runs the action when the reply is a success, and passes the reply on.</summary>
    public static HttpResponse<T>? WhenOk<T>(this HttpResponse<T>? reply, Action action)
    {
        if (reply.IsOk())
        {
            action();
        }

        return reply;
    }

    /// <summary>Runs the action when the reply is a success that has a body, and passes the reply on.</summary>
    public static HttpResponse<T>? WhenOk<T>(this HttpResponse<T>? reply, Action<T> action)
    {
        if (reply.IsOk() && reply.Data is { } data)
        {
            action(data);
        }

        return reply;
    }
}
