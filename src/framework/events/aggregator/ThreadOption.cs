namespace Dravo.Core.Events;

/// <summary>Where a subscriber's handler runs.</summary>
public enum ThreadOption
{
    /// <summary>Inside the call that publishes.</summary>
    PublisherThread,

    /// <summary>Later, on the thread pool.</summary>
    BackgroundThread,
}
