using Pinwood.Engine;

namespace Pinwood.Services.Store;

/// <summary>
/// The store the game sells through, simulated in the game itself. A purchase is answered by the player on
/// the store's sheet, or by the settings' fixed answer; a taken purchase stays on the store's books
/// ("store-transactions.json" in the data folder) until the game finishes it, so a taking the game did not
/// finish (a crash, a quit while a purchase was pending) is reported again at the next start, with the same
/// transaction id. Nothing is charged. Events are raised on the main loop, from <see cref="Tick"/> or from
/// the sheet's answer.
/// </summary>
public sealed class PurchaseStore(StoreSettings settings, string? folder, IStorePresenter? presenter)
{
    public const string FileName = "store-transactions.json";

    /// <summary>One transaction the game has not finished: taken, or pending until its time.</summary>
    public sealed class Transaction
    {
        public string transactionId = "";
        public string productId = "";
        public decimal price;
        public string currencyCode = "";
        public bool pending;
    }

    private sealed class Books
    {
        public List<Transaction> open = new();
    }

    private readonly Platform.DueActions timers = new();
    private Books books = new();
    private string? inFlight;

    public event Action<TakenPack>? Taken;
    public event Action<string>? Cancelled;
    public event Action<string, string>? Failed;
    public event Action<string>? Pending;

    /// <summary>Describes a product for the sheet; the game sets it.</summary>
    public Func<string, (string name, IReadOnlyList<string> contents)?>? Describe { get; set; }

    /// <summary>The transactions not finished yet (the store's books).</summary>
    public IReadOnlyList<Transaction> Open => books.open;

    /// <summary>A purchase is between its request and its answer.</summary>
    public bool IsBusy => inFlight is not null;

    private string? BooksPath => folder is null ? null : Path.Combine(folder, FileName);

    /// <summary>Reads the books and reports every unfinished taking again; a pending one counts as approved meanwhile.</summary>
    public void Start()
    {
        books = ReadBooks();
        foreach (var t in books.open.ToArray())
        {
            t.pending = false;
            Report(t);
        }
        WriteBooks();
    }

    /// <summary>Asks the store for a product. Every request gets exactly one answer.</summary>
    public void Purchase(string productId)
    {
        if (inFlight is not null)
        {
            After(0, () => Failed?.Invoke(productId, $"a purchase of {inFlight} is in progress"));
            return;
        }
        if (!StorePriceList.TryGetPrice(productId, out var price))
        {
            After(0, () => Failed?.Invoke(productId, "the store does not sell this product"));
            return;
        }
        inFlight = productId;
        if (settings.Answer != StoreAnswer.Ask)
        {
            After(settings.AnswerDelaySeconds, () => Answer(productId, price, settings.Answer));
            return;
        }
        var about = Describe?.Invoke(productId);
        var offer = new StoreOffer(productId, about?.name ?? productId, about?.contents ?? [], price, settings.CurrencyCode);
        if (presenter is null)
        {
            After(0, () => Answer(productId, price, StoreAnswer.Fail));
            return;
        }
        presenter.Confirm(offer, buy => Answer(productId, price, buy ? StoreAnswer.Take : StoreAnswer.Cancel));
    }

    private void Answer(string productId, decimal price, StoreAnswer answer)
    {
        inFlight = null;
        switch (answer)
        {
            case StoreAnswer.Cancel:
                Cancelled?.Invoke(productId);
                return;
            case StoreAnswer.Fail:
            case StoreAnswer.Ask:
                Failed?.Invoke(productId, "the payment was declined");
                return;
        }
        var t = new Transaction
        {
            transactionId = "PW-" + Guid.NewGuid().ToString("N")[..20].ToUpperInvariant(),
            productId = productId,
            price = price,
            currencyCode = settings.CurrencyCode,
            pending = answer == StoreAnswer.Pend,
        };
        books.open.Add(t);
        WriteBooks();
        if (!t.pending)
        {
            Report(t);
            return;
        }
        Pending?.Invoke(productId);
        After(settings.PendingSeconds, () =>
        {
            if (!books.open.Contains(t)) return;
            t.pending = false;
            WriteBooks();
            Report(t);
        });
    }

    /// <summary>Takes a transaction off the books once the game has granted it; an unknown id is ignored.</summary>
    public void Finish(string transactionId)
    {
        if (books.open.RemoveAll(t => t.transactionId == transactionId) > 0) WriteBooks();
    }

    /// <summary>Advances the store's clock and gives the answers that are due.</summary>
    public void Tick(double seconds)
    {
        timers.Advance(seconds);
        timers.RunDue();
    }

    private void Report(Transaction t) => Taken?.Invoke(new TakenPack(t.productId, t.transactionId, t.price, t.currencyCode));

    private void After(double seconds, Action action) => timers.After(Math.Max(0, seconds), action);

    private Books ReadBooks()
    {
        if (BooksPath is not { } path || !File.Exists(path)) return new Books();
        try
        {
            var read = JsonFormat.Deserialize<Books>(File.ReadAllText(path)) ?? new Books();
            read.open ??= new();
            read.open.RemoveAll(t => t is null || string.IsNullOrEmpty(t.transactionId) || string.IsNullOrEmpty(t.productId));
            return read;
        }
        catch (Exception e) when (e is IOException or System.Text.Json.JsonException or UnauthorizedAccessException)
        {
            Log.Error($"The store's books '{path}' could not be read ({e.Message}); no earlier taking is reported again");
            return new Books();
        }
    }

    private void WriteBooks()
    {
        if (BooksPath is not { } path) return;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            var temp = path + ".tmp";
            File.WriteAllText(temp, JsonFormat.Serialize(books));
            File.Move(temp, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The store's books '{path}' could not be written: {e.Message}");
        }
    }
}
