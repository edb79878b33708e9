using Pebblix.Protocol;

namespace Pebblix.SocialCore;

/// <summary>Reads the outcome of a backend task that has ended.</summary>
internal static class TaskOutcomes
{
    /// <summary>What went wrong, or null after a success.</summary>
    public static Exception? Failure(this Task task) => task.IsCanceled ? new TaskCanceledException(task) : task.Exception?.InnerException;

    /// <summary>True for a task that failed or was cancelled, which is logged under the operation's name.</summary>
    public static bool LogIfFailed(this Task task, string operation)
    {
        if (task.Failure() is not { } failure)
        {
            return false;
        }

        Logger.LogError(failure is OperationCanceledException or BackendException { Error: BackendError.Cancelled }
            ? $"{operation} was canceled."
            : $"{operation} encountered an error: {failure}");
        return true;
    }
}
