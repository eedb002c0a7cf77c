namespace Quellfire.Engine;

/// <summary>A message pushed to the device, with a notification when it is to be shown.</summary>
public sealed record PushMessage(PushNotification? Notification, string? From, Uri? Link, IReadOnlyDictionary<string, string> Data);

/// <summary>What a pushed message shows; either text may be missing.</summary>
public sealed record PushNotification(string? Title, string? Body);

/// <summary>A fault of the push service, with the name of its error code.</summary>
public sealed class PushFailure(string code, string message) : Exception(message)
{
    public string Code => code;
}

/// <summary>Delivers messages that are sent to this device or to a topic.</summary>
public interface IPushMessaging
{
    event EventHandler<PushMessage>? MessageReceived;

    event EventHandler<string>? TokenReceived;

    Task SubscribeAsync(string topic);

    Task RequestPermissionAsync();
}

/// <summary>Registers the device with itself, and delivers what it is handed.</summary>
public sealed class LocalPushMessaging : IPushMessaging
{
    private readonly HashSet<string> topics = [];

    public event EventHandler<PushMessage>? MessageReceived;

    public event EventHandler<string>? TokenReceived;

    public Task SubscribeAsync(string topic)
    {
        topics.Add(topic);
        return Task.CompletedTask;
    }

    public Task RequestPermissionAsync()
    {
        TokenReceived?.Invoke(this, Guid.NewGuid().ToString("N"));
        return Task.CompletedTask;
    }

    public void Deliver(string topic, PushMessage message)
    {
        if (topics.Contains(topic))
        {
            MessageReceived?.Invoke(this, message);
        }
    }
}
