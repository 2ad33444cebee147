namespace Pinwood.Server;

/// <summary>A request's body read whole, up to a limit: a longer or empty body is refused with a short reason.</summary>
public static class RequestBody
{
    public static async Task<ReadOnlyMemory<byte>> ReadAsync(HttpRequest request, long limit, CancellationToken cancel)
    {
        if (request.ContentLength > limit) throw new RequestRefused(StatusCodes.Status413PayloadTooLarge, $"a body is at most {limit} bytes");
        var buffer = new MemoryStream((int)Math.Min(request.ContentLength ?? 4096, limit));
        try
        {
            await request.Body.CopyToAsync(buffer, cancel);
        }
        catch (BadHttpRequestException e)
        {
            // Kestrel's own limit on a body sent without its length
            throw new RequestRefused(e.StatusCode, e.StatusCode == StatusCodes.Status413PayloadTooLarge ? $"a body is at most {limit} bytes" : "the body could not be read");
        }
        if (buffer.Length > limit) throw new RequestRefused(StatusCodes.Status413PayloadTooLarge, $"a body is at most {limit} bytes");
        if (buffer.Length == 0) throw new RequestRefused(StatusCodes.Status400BadRequest, "the body is empty");
        return buffer.GetBuffer().AsMemory(0, (int)buffer.Length);
    }
}
