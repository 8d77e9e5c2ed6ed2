/*
 * Runs the rest of the pipeline inside a try and settles on one ServiceFailure when the call
 * throws or leaves a bare error status. InvokeAsync picks that failure, ForStatus builds one from
 * a status code, and FailureResults.Write sends it. It covers only what is registered after it, so
 * it has to come before the endpoints.
 */
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.Logging;
using YelkRun.Services.Api;

namespace YelkRun.Server;

/// <summary>
/// Every failed request answers with a failure body: the services' own failures as they are, a request the
/// protocol cannot read (bad JSON, wrong content type, too large, cut short) as a request failure, anything
/// else as an "other" failure that is logged without the request's contents.
/// </summary>
public sealed class FailureMiddleware
{
    private readonly RequestDelegate _next;
    private readonly ILogger<FailureMiddleware> _log;

    public FailureMiddleware(RequestDelegate next, ILogger<FailureMiddleware> log)
    {
        _next = next;
        _log = log;
    }

    public async Task InvokeAsync(HttpContext context)
    {
        ServiceFailure failure;
        try
        {
            await _next(context);
            // An answer already under way cannot be replaced. What passes this check is an error
            // status with nothing sent yet, such as routing's 404 for an unknown path.
            if (context.Response.HasStarted || context.Response.StatusCode < 400) return;
            failure = ForStatus(context.Response.StatusCode);
        }
        catch (ServiceFailure service)
        {
            failure = service;
        }
        catch (BadHttpRequestException bad)
        {
            failure = ForStatus(bad.StatusCode);
        }
        catch (Exception unreadable) when (unreadable is System.Text.Json.JsonException or FormatException or InvalidDataException)
        {
            failure = ServiceFailure.Request(FailureCodes.InvalidArgument, "The request body is not valid JSON for this call.");
        }
        catch (Exception unexpected) when (!context.RequestAborted.IsCancellationRequested)
        {
            // The filter lets exceptions of an aborted request pass on, so a client that hung up
            // adds no error here.
            _log.LogError("{Method} {Path} failed: {Type}: {Message}", context.Request.Method, context.Request.Path,
                unexpected.GetType().Name, unexpected.Message);
            failure = new ServiceFailure(FailureKind.Other, FailureCodes.Unknown, "The services failed to answer this request.");
        }
        // Once the headers are sent the status cannot change, and Clear would throw.
        if (context.Response.HasStarted) return;
        context.Response.Clear();
        await FailureResults.Write(context, failure);
    }

    /// <summary>
    /// The status sent is derived again from the failure's code by FailureResults.StatusOf: 405
    /// becomes NotFound and goes out as 404, 415 and 408 become InvalidArgument and go out as 400,
    /// while 413 stays 413.
    /// </summary>
    private static ServiceFailure ForStatus(int status) => status switch
    {
        StatusCodes.Status404NotFound => ServiceFailure.Request(FailureCodes.NotFound, "There is no such call of the services."),
        StatusCodes.Status405MethodNotAllowed => ServiceFailure.Request(FailureCodes.NotFound, "This call of the services takes another method."),
        StatusCodes.Status413PayloadTooLarge => ServiceFailure.Request(FailureCodes.TooLarge, "The request is too large."),
        StatusCodes.Status415UnsupportedMediaType => ServiceFailure.Request(FailureCodes.InvalidArgument, "The request body must be JSON (application/json)."),
        StatusCodes.Status408RequestTimeout => ServiceFailure.Request(FailureCodes.InvalidArgument, "The request came too slowly."),
        _ => ServiceFailure.Request(FailureCodes.InvalidArgument, "The request cannot be read: its body is missing, cut short or not valid JSON for this call."),
    };
}
