using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;
using Microsoft.AspNetCore.Routing;
using Microsoft.Extensions.Logging;
using YelkRun.Server.Limits;
using YelkRun.Server.Storage;
using YelkRun.Services;
using YelkRun.Services.Api;
using YelkRun.Services.Faults;
using YelkRun.Services.Remote;
using YelkRun.Services.Storage;

namespace YelkRun.Server;

/// <summary>
/// Builds the services server: the services on the configured store, the HTTP protocol, body limits, the
/// failure answers and the limits. Tests build it with their own clock, fault plan and store.
/// </summary>
public static class ServerApp
{
    public static WebApplication Build(string[] args, ServerSettings? settings = null, IServiceStore? store = null,
        ServicesOptions? options = null, FaultPlan? faults = null, ILoggerProvider? logSink = null)
    {
        var builder = WebApplication.CreateSlimBuilder(args);
        settings ??= builder.Configuration.GetSection("YelkRun").Get<ServerSettings>() ?? new ServerSettings();
        builder.Logging.AddFilter("Microsoft.AspNetCore", LogLevel.Warning);
        if (logSink is not null)
        {
            // A second output that sees every level, so a test can read all the server would ever write.
            builder.Logging.AddProvider(logSink);
            builder.Logging.SetMinimumLevel(LogLevel.Trace);
            builder.Services.Configure<LoggerFilterOptions>(filters =>
                filters.Rules.Add(new LoggerFilterRule(logSink.GetType().FullName, null, LogLevel.Trace, null)));
        }
        builder.WebHost.ConfigureKestrel(kestrel =>
        {
            kestrel.AddServerHeader = false;
            kestrel.Limits.MaxRequestBodySize = settings.MaxReportBytes;
            kestrel.Limits.MaxRequestHeadersTotalSize = 16 * 1024;
            kestrel.Limits.RequestHeadersTimeout = TimeSpan.FromSeconds(10);
            // A body that trickles in would hold its connection for ever.
            kestrel.Limits.MinRequestBodyDataRate = new Microsoft.AspNetCore.Server.Kestrel.Core.MinDataRate(
                settings.MinBodyBytesPerSecond, settings.SlowBodyGrace);
        });
        builder.Services.ConfigureHttpJsonOptions(json => ServicesJson.Configure(json.SerializerOptions));
        builder.Services.Configure<RouteHandlerOptions>(routes => routes.ThrowOnBadRequest = true);
        var opened = store ?? StoreFactory.Open(settings);
        var servicesOptions = options ?? new ServicesOptions { MaxStoredReportBytes = settings.MaxStoredReportBytes };
        // The container owns the limits and the services (with the store) and closes them when the server stops.
        builder.Services.AddSingleton(settings);
        builder.Services.AddSingleton(_ => new AttemptLimits(servicesOptions.Clock, opened));
        builder.Services.AddSingleton(provider => new SignInLimiter(settings, provider.GetRequiredService<AttemptLimits>()));
        builder.Services.AddSingleton(provider => new PlayerLimits(settings, provider.GetRequiredService<AttemptLimits>()));
        builder.Services.AddSingleton(provider => new GameServices(
            new WatchedStore(opened, provider.GetRequiredService<ILogger<WatchedStore>>()), servicesOptions, faults,
            provider.GetRequiredService<PlayerLimits>()));
        builder.Services.AddSingleton<IGameServicesApi>(provider => provider.GetRequiredService<GameServices>());

        var app = builder.Build();
        var services = app.Services.GetRequiredService<GameServices>();
        app.Use((context, next) =>
        {
            // Only user reports carry pictures; every other call is small.
            if (!context.Request.Path.StartsWithSegments(ApiRoutes.Reports) &&
                context.Features.Get<IHttpMaxRequestBodySizeFeature>() is { IsReadOnly: false } limit)
            {
                limit.MaxRequestBodySize = settings.MaxRequestBytes;
            }
            context.Response.Headers[ServicesJson.ProjectHeader] = services.ProjectId;
            return next(context);
        });
        app.UseMiddleware<FailureMiddleware>();
        ServicesEndpoints.Map(app);
        return app;
    }
}
