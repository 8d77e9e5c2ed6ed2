using YelkRun.Services.Api;

namespace YelkRun.Services.Tests.Contract;

internal static class Fail
{
    /// <summary>The call fails as a <see cref="ServiceFailure"/> of this kind and code.</summary>
    public static async Task<ServiceFailure> With(FailureKind kind, int code, Func<Task> call)
    {
        var failure = await Assert.ThrowsAsync<ServiceFailure>(call);
        Assert.Equal((kind, code), (failure.Kind, failure.Code));
        Assert.False(string.IsNullOrWhiteSpace(failure.Message));
        return failure;
    }
}
