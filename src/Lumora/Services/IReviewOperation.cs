namespace Brackwater;

/// <summary>A review-service operation in flight; <see cref="IsDone"/> may be read from any thread.</summary>
public interface IReviewOperation
{
    bool IsDone { get; }

    /// <summary>The error code's name, or null when the operation succeeded.</summary>
    string? Error { get; }

    object? Result { get; }
}
