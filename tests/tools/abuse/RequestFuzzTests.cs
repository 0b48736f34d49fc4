using System.Net;
using Vantor.Tests.Server.Support;
using Vantor.Tools.Abuse;

namespace Vantor.Tests.Tools.Abuse;

/// <summary>Awkward requests to every route; the backend refuses each, and logs no fault (the backend's fixture checks).</summary>
public sealed class RequestFuzzTests
{
    [Theory]
    [InlineData(14)]
    [InlineData(15)]
    public async Task Awkward_requests_are_refused_without_a_server_error(int seed)
    {
        await using var server = await TestBackend.StartAsync();

        var fuzzer = new RequestFuzzer(server.Address);

        var faults = await fuzzer.RunAsync(seed, cases: 300);

        Assert.True(faults.Count == 0, string.Join("\n", faults.Take(5)));
        Assert.True(fuzzer.Statuses.GetValueOrDefault(HttpStatusCode.OK) > 20, string.Join(", ", fuzzer.Statuses));
        Assert.Contains(HttpStatusCode.BadRequest, fuzzer.Statuses.Keys);
    }
}
