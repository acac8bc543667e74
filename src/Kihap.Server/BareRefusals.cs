using System.Buffers;
using System.Collections.Concurrent;
using System.Diagnostics;
using System.IO.Pipelines;
using System.Text;
using System.Text.Json;
using Kihap.Backend;
using Microsoft.AspNetCore.Connections;
using Microsoft.AspNetCore.Diagnostics;
using Microsoft.AspNetCore.Http.Features;
using Microsoft.AspNetCore.WebUtilities;

namespace Kihap.Server;

/// <summary>
/// The answers that the framework gives of its own, with a status and no body, made into refusals like those of the
/// routes. An unknown route or method is answered by the application and filled in on its way out. A request that
/// Kestrel cannot read at all (a broken request line or header, one too long) is answered by Kestrel alone, before any
/// middleware; Kestrel announces it first, and on a plain HTTP/1.1 connection the bare answer is replaced on the wire.
/// Where Kestrel ends TLS itself the bare answer stays: a connection's middleware sees only the encrypted bytes.
/// </summary>
internal sealed class BareRefusals : IObserver<KeyValuePair<string, object?>>
{
    private const string KestrelBadRequest = "Microsoft.AspNetCore.Server.Kestrel.BadRequest";

    private readonly ConcurrentDictionary<string, ReplacingWriter> open = new();

    public static Wire.Refusal Of(int status) => new(
        status switch
        {
            StatusCodes.Status401Unauthorized => CloudError.Unauthorized,
            StatusCodes.Status403Forbidden => CloudError.Forbidden,
            StatusCodes.Status413PayloadTooLarge or StatusCodes.Status414UriTooLong
                or StatusCodes.Status431RequestHeaderFieldsTooLarge => CloudError.TooLarge,
            _ => CloudError.Invalid,
        },
        $"{ReasonPhrases.GetReasonPhrase(status)}.");

    /// <summary>Fills in the framework's bare answers that pass through the application.</summary>
    public static Task FillIn(StatusCodeContext pages)
    {
        var status = pages.HttpContext.Response.StatusCode;
        return Results.Json(Of(status), Wire.Json, statusCode: status).ExecuteAsync(pages.HttpContext);
    }

    public IDisposable Listen(DiagnosticListener kestrel) => kestrel.Subscribe(this, name => name == KestrelBadRequest);

    /// <summary>The middleware of each connection, outside any TLS.</summary>
    public ConnectionDelegate Watch(ConnectionDelegate next) => async connection =>
    {
        var transport = connection.Transport;
        var writer = new ReplacingWriter(transport.Output);
        connection.Transport = new Duplex(transport.Input, writer);
        open[connection.ConnectionId] = writer;
        try
        {
            await next(connection);
        }
        finally
        {
            open.TryRemove(connection.ConnectionId, out _);
            connection.Transport = transport;
        }
    };

    // Called on the connection's own flow of work, after Kestrel has refused the request and before it answers.
    public void OnNext(KeyValuePair<string, object?> happened)
    {
        if (happened is { Key: KestrelBadRequest, Value: IFeatureCollection request }
            && request.Get<IBadRequestExceptionFeature>()?.Error is BadHttpRequestException refused
            && request.Get<IHttpConnectionFeature>()?.ConnectionId is { } connection
            && open.TryGetValue(connection, out var writer))
        {
            writer.Replace(refused.StatusCode);
        }
    }

    public void OnCompleted()
    {
    }

    public void OnError(Exception error)
    {
    }

    private sealed record Duplex(PipeReader Input, PipeWriter Output) : IDuplexPipe;

    /// <summary>
    /// Passes all through until a refusal is announced; then drops what Kestrel writes and puts the refusal in its place.
    /// Only on a connection that has written nothing yet or began with an HTTP/1 status line: the first byte of TLS
    /// or of HTTP/2 is never an "H", and neither may be rewritten here.
    /// </summary>
    private sealed class ReplacingWriter(PipeWriter inner) : PipeWriter
    {
        private byte[]? refusal;
        private byte[] dropped = [];
        private bool hasWritten;
        private bool isPlainHttp1;
        private Memory<byte> lastMemory;

        public override bool CanGetUnflushedBytes => refusal is null && inner.CanGetUnflushedBytes;

        public override long UnflushedBytes => refusal is null ? inner.UnflushedBytes : 0;

        public void Replace(int status)
        {
            if (!hasWritten || isPlainHttp1)
            {
                refusal = Answer(status);
            }
        }

        public override void Advance(int bytes)
        {
            if (refusal is not null)
            {
                return;
            }

            if (!hasWritten && bytes > 0)
            {
                hasWritten = true;
                isPlainHttp1 = lastMemory.Span[0] == (byte)'H';
            }

            inner.Advance(bytes);
        }

        public override Memory<byte> GetMemory(int sizeHint = 0)
        {
            if (refusal is not null)
            {
                return Dropped(sizeHint);
            }

            return lastMemory = inner.GetMemory(sizeHint);
        }

        public override Span<byte> GetSpan(int sizeHint = 0) => GetMemory(sizeHint).Span;

        public override ValueTask<FlushResult> FlushAsync(CancellationToken cancellationToken = default)
        {
            PutRefusal();
            return inner.FlushAsync(cancellationToken);
        }

        public override void CancelPendingFlush() => inner.CancelPendingFlush();

        public override void Complete(Exception? exception = null)
        {
            PutRefusal();
            inner.Complete(exception);
        }

        public override ValueTask CompleteAsync(Exception? exception = null)
        {
            PutRefusal();
            return inner.CompleteAsync(exception);
        }

        private static byte[] Answer(int status)
        {
            var body = JsonSerializer.SerializeToUtf8Bytes(Of(status), Wire.Json);
            var head = $"HTTP/1.1 {status} {ReasonPhrases.GetReasonPhrase(status)}\r\n"
                + $"Content-Type: application/json; charset=utf-8\r\nContent-Length: {body.Length}\r\nConnection: close\r\n\r\n";
            return [.. Encoding.ASCII.GetBytes(head), .. body];
        }

        private Memory<byte> Dropped(int sizeHint)
        {
            if (dropped.Length < Math.Max(sizeHint, 1))
            {
                dropped = new byte[Math.Max(sizeHint, 4096)];
            }

            return dropped;
        }

        private void PutRefusal()
        {
            if (refusal is { Length: > 0 } answer)
            {
                inner.Write(answer);
                refusal = [];
            }
        }
    }
}
