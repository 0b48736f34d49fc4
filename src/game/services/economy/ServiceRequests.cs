using Vantor.Engine.Net;

namespace Vantor.Game.Services;

/// <summary>
/// The way every small service asks the backend: the same request until a 200 comes, with the shared back-off, and
/// the reply read only then.
/// </summary>
public abstract class ServiceRequests(BackendServices backend)
{
    protected BackendServices Backend => backend;

    protected Profile Profile => backend.Profile;

    /// <summary>
    /// An authenticated request, sent again, as built, until it succeeds; its promise stays pending meanwhile. A
    /// promise that the caller settles first ends the retrying: the request is neither resolved nor sent again.
    /// </summary>
    protected Promise<T> Request<T>(Func<WebRequest> build, string errorPrefix, Func<WebRequest, T> onSuccess)
    {
        var done = new Promise<T>();
        Send(build, errorPrefix, onSuccess, done);
        return done;
    }

    protected static WebRequest Get(string path) => WebRequest.Get(BackendServices.GetURL(path));

    protected static WebRequest Post(string path, WebForm form) => WebRequest.Post(BackendServices.GetURL(path), form);

    private void Send<T>(Func<WebRequest> build, string errorPrefix, Func<WebRequest, T> onSuccess, Promise<T> done)
    {
        if (!done.IsPending)
            return;
        backend.MakeAuthenticatedRequest(
            build(),
            reply =>
            {
                if (!done.IsPending)
                    return;
                if (reply.IsSuccess)
                {
                    done.Resolve(onSuccess(reply));
                    return;
                }
                Log.Error($"{errorPrefix}{reply.StatusCode}, retrying...\n{reply.Text}");
                backend.RetryServiceRequest(() => Send(build, errorPrefix, onSuccess, done));
            }
        );
    }
}
