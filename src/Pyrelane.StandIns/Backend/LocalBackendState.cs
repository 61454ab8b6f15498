using System.Globalization;
using System.Text.Json;
using Microsoft.Data.Sqlite;
using Pyrelane.Engine.Files;
using Pyrelane.Services.LiveOps.EnvironmentSetup;

namespace Pyrelane.StandIns.Backend;

/// <summary>
/// The local backend's state in one SQLite file per environment: players with their devices, links and consent,
/// savegame slots and remote items. Every change is one transaction, so a crash never leaves half a write.
/// </summary>
public sealed class LocalBackendState : IDisposable
{
    private readonly SqliteConnection _connection;
    private SqliteTransaction? _open;

    /// <summary>
    /// The file of the environment every build plays against is simply the local backend's; a build switched to the
    /// production environment keeps its own beside it. A file kept under the environment's old name is taken over,
    /// with its journal, so no account is lost.
    /// </summary>
    public static string FileIn(string folder, string environment)
    {
        var file = Path.Combine(folder, environment == nameof(KSEnvironment.Testing) ? "local-backend.sqlite" : $"local-backend-{environment.ToLowerInvariant()}.sqlite");
        var old = Path.Combine(folder, $"backend-{environment}.sqlite");
        if (!File.Exists(file) && File.Exists(old))
        {
            foreach (var suffix in new[] { string.Empty, "-wal", "-shm" })
            {
                if (File.Exists(old + suffix))
                    File.Move(old + suffix, file + suffix);
            }
        }

        return file;
    }


    /// <summary>
    /// Begins the store of <paramref name="environment"/> in <paramref name="folder"/>, where it has none yet, as a copy of
    /// the one a data folder kept in <paramref name="ownFolder"/> before the user's data folders shared one, so a player's
    /// accounts and cloud savegames come along. Builds before that kept every build's store under the testing
    /// environment's name, so that one is taken where the environment's own is missing. The old store stays as it was.
    /// </summary>
    public static void TakeOver(string ownFolder, string folder, string environment)
    {
        var comparison = OperatingSystem.IsLinux() ? StringComparison.Ordinal : StringComparison.OrdinalIgnoreCase;
        if (string.Equals(Path.GetFullPath(ownFolder), Path.GetFullPath(folder), comparison) || File.Exists(FileIn(folder, environment)))
            return;
        var source = new[] { FileIn(ownFolder, environment), Path.Combine(ownFolder, $"backend-{nameof(KSEnvironment.Testing)}.sqlite") }
            .FirstOrDefault(File.Exists);
        if (source is null)
            return;
        Directory.CreateDirectory(folder);
        var target = FileIn(folder, environment);
        foreach (var suffix in new[] { "-wal", "-shm", string.Empty })
        {
            if (File.Exists(source + suffix))
                File.Copy(source + suffix, target + suffix + ".part", overwrite: true);
        }

        // The database file last, so a copy cut short leaves no store that looks whole.
        foreach (var suffix in new[] { "-wal", "-shm", string.Empty })
        {
            if (File.Exists(target + suffix + ".part"))
                File.Move(target + suffix + ".part", target + suffix, overwrite: true);
        }
    }

    /// <summary>
    /// Opens the store of <paramref name="environment"/> in <paramref name="folder"/>. A store that is damaged (not a
    /// database, or rows the backend cannot read) is set aside beside itself under a time stamp from
    /// <paramref name="clock"/> and begun afresh, and <paramref name="said"/> hears where it went. Several games may
    /// share one folder: SQLite's own locking keeps their writes whole, each waiting its turn.
    /// </summary>
    public LocalBackendState(string folder, string environment, Func<DateTimeOffset>? clock = null, Action<string>? said = null)
    {
        Directory.CreateDirectory(folder);
        var path = FileIn(folder, environment);
        try
        {
            _connection = Open(path);
        }
        catch (SqliteException e) when (e.SqliteErrorCode is 8 or 10 or 13 or 14)
        {
            // Read-only, failing, full or not to be opened: the disk's fault, not the store's, which stays as it is.
            throw new IOException($"The local backend's store {path} cannot be written: {e.Message}", e);
        }
        catch (Exception e) when (IsDamage(e))
        {
            var aside = SetAside(path, clock?.Invoke() ?? DateTimeOffset.UnixEpoch);
            said?.Invoke($"The local backend's store {path} could not be read ({e.Message}); it is set aside as {aside} and begun afresh");
            _connection = Open(path);
        }
    }

    // A store that is no database, is corrupt or holds rows of junk is damaged; a disk that is full or failing is not,
    // and its store is left as it is.
    private static bool IsDamage(Exception e) =>
        e is SqliteException { SqliteErrorCode: 11 or 26 } or FormatException or InvalidCastException or OverflowException;

    /// <summary>The name a damaged store is set aside under: beside itself, with the time it was found.</summary>
    public static string SetAsideName(string path, DateTimeOffset at) =>
        path + ".damaged-" + at.UtcDateTime.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);

    private static SqliteConnection Open(string path)
    {
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Pooling = false,
        }.ToString());
        try
        {
            connection.Open();
            // The journal mode cannot change inside a transaction, and a reopened file must be switched again.
            Run(connection, "PRAGMA journal_mode = WAL;");
            Run(connection, """
                CREATE TABLE IF NOT EXISTS players (id TEXT PRIMARY KEY, consent INTEGER NOT NULL DEFAULT 0);
                CREATE TABLE IF NOT EXISTS devices (device_id TEXT PRIMARY KEY, player_id TEXT NOT NULL, os TEXT NOT NULL);
                CREATE TABLE IF NOT EXISTS links (provider TEXT NOT NULL, account_id TEXT NOT NULL, player_id TEXT NOT NULL,
                    PRIMARY KEY (provider, account_id));
                CREATE TABLE IF NOT EXISTS slots (player_id TEXT NOT NULL, slot INTEGER NOT NULL, body TEXT NOT NULL,
                    metadata TEXT NOT NULL, version INTEGER NOT NULL, checksum TEXT NOT NULL, modified TEXT NOT NULL,
                    PRIMARY KEY (player_id, slot));
                CREATE TABLE IF NOT EXISTS items (kind TEXT NOT NULL, id TEXT NOT NULL, version INTEGER NOT NULL,
                    range TEXT, content TEXT NOT NULL, deleted_at TEXT, changed_at TEXT NOT NULL, PRIMARY KEY (kind, id));
                CREATE TABLE IF NOT EXISTS transactions (player_id TEXT NOT NULL, id TEXT NOT NULL, flags TEXT NOT NULL,
                    PRIMARY KEY (player_id, id));
                CREATE TABLE IF NOT EXISTS counters (name TEXT PRIMARY KEY, value INTEGER NOT NULL);
                """);
            Check(connection);
            return connection;
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    // Every row is read once as the backend reads it, so a row of junk (a date "yesterday", a version "x") is found
    // here, where the store can still be set aside, and not in the middle of a start.
    private static void Check(SqliteConnection connection)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "PRAGMA quick_check;";
        if (command.ExecuteScalar() as string is not "ok")
            throw new FormatException("the store's own check fails");
        command.CommandText = "SELECT version, deleted_at, changed_at FROM items";
        using (var items = command.ExecuteReader())
        {
            while (items.Read())
            {
                _ = items.GetInt32(0);
                if (!items.IsDBNull(1))
                    ReadTime(items.GetString(1));
                ReadTime(items.GetString(2));
            }
        }

        command.CommandText = "SELECT slot, version, modified FROM slots";
        using var slots = command.ExecuteReader();
        while (slots.Read())
        {
            _ = slots.GetInt32(0);
            _ = slots.GetInt32(1);
            ReadTime(slots.GetString(2));
        }
    }

    private static void Run(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    private static string SetAside(string path, DateTimeOffset at)
    {
        var aside = SetAsideName(path, at);
        for (var n = 2; File.Exists(aside); n++)
            aside = SetAsideName(path, at) + "-" + n.ToString(CultureInfo.InvariantCulture);
        SqliteConnection.ClearAllPools();
        SafeFile.Move(path, aside);
        foreach (var journal in new[] { "-wal", "-shm" })
        {
            if (File.Exists(path + journal))
                SafeFile.Move(path + journal, aside + journal);
        }

        return aside;
    }

    public int PlayerCount => Convert.ToInt32(Scalar("SELECT COUNT(*) FROM players"), CultureInfo.InvariantCulture);

    /// <summary>The player of a device, made on its first login; the device's record is kept up to date.</summary>
    public (string Id, bool Created) FindOrCreateByDevice(string deviceId, string os, bool consent)
    {
        var existing = Scalar("SELECT player_id FROM devices WHERE device_id = $d", ("$d", deviceId)) as string;
        var id = existing ?? NewId($"device:{deviceId}");
        Execute("INSERT OR IGNORE INTO players (id, consent) VALUES ($p, $c); UPDATE players SET consent = $c WHERE id = $p;" +
            "INSERT OR REPLACE INTO devices (device_id, player_id, os) VALUES ($d, $p, $o);",
            ("$p", id), ("$c", consent ? 1 : 0), ("$d", deviceId), ("$o", os));
        return (id, existing is null);
    }

    public (string Id, bool Created) FindOrCreateByLink(string provider, string accountId, bool consent)
    {
        var existing = LinkedPlayer(provider, accountId);
        var id = existing ?? NewId($"link:{provider}:{accountId}");
        Execute("INSERT OR IGNORE INTO players (id, consent) VALUES ($p, $c); UPDATE players SET consent = $c WHERE id = $p;" +
            "INSERT OR IGNORE INTO links (provider, account_id, player_id) VALUES ($v, $a, $p);",
            ("$p", id), ("$c", consent ? 1 : 0), ("$v", provider), ("$a", accountId));
        return (id, existing is null);
    }

    public string? LinkedPlayer(string provider, string accountId) =>
        Scalar("SELECT player_id FROM links WHERE provider = $v AND account_id = $a", ("$v", provider), ("$a", accountId)) as string;

    public bool HasOtherLink(string playerId, string provider, string accountId) =>
        Scalar("SELECT 1 FROM links WHERE player_id = $p AND provider = $v AND account_id <> $a",
            ("$p", playerId), ("$v", provider), ("$a", accountId)) is not null;

    public void Link(string playerId, string provider, string accountId) => Execute(
        "INSERT OR IGNORE INTO links (provider, account_id, player_id) VALUES ($v, $a, $p)",
        ("$p", playerId), ("$v", provider), ("$a", accountId));

    /// <summary>A client that kept its id across a lost backend state is adopted, not refused.</summary>
    public void Adopt(string playerId) => Execute("INSERT OR IGNORE INTO players (id, consent) VALUES ($p, 0)", ("$p", playerId));

    public bool Consent(string playerId) =>
        Convert.ToInt64(Scalar("SELECT consent FROM players WHERE id = $p", ("$p", playerId)) ?? 0L, CultureInfo.InvariantCulture) == 1;

    public void SetConsent(string playerId, bool consent) =>
        Execute("UPDATE players SET consent = $c WHERE id = $p", ("$p", playerId), ("$c", consent ? 1 : 0));

    public IReadOnlyList<(string DeviceId, string Os)> Devices(string playerId) =>
        Query("SELECT device_id, os FROM devices WHERE player_id = $p", r => (r.GetString(0), r.GetString(1)), ("$p", playerId));

    public void DeletePlayer(string playerId) => Execute(
        "DELETE FROM players WHERE id = $p; DELETE FROM devices WHERE player_id = $p; DELETE FROM links WHERE player_id = $p;" +
        "DELETE FROM slots WHERE player_id = $p;", ("$p", playerId));

    public LocalSlot? Slot(string playerId, int slot) => Query(
        "SELECT body, metadata, version, checksum, modified FROM slots WHERE player_id = $p AND slot = $s",
        r => new LocalSlot(r.GetString(0), r.GetString(1), r.GetInt32(2), r.GetString(3), r.GetString(4)),
        ("$p", playerId), ("$s", slot)).FirstOrDefault();

    /// <summary>
    /// Writes a savegame slot with the next version, or, when <paramref name="expectedVersion"/> is given and the slot
    /// holds another one, writes nothing and answers null. The version is read and the slot written in one
    /// transaction that holds the store's write lock from its start, so two games on one store (two windows, or a save
    /// and a cloud upload) each get their own version and neither overwrites the other unseen.
    /// </summary>
    public LocalSlot? WriteSlot(string playerId, int slot, string body, string metadata, DateTime now, int? expectedVersion = null)
    {
        using var sql = _connection.BeginTransaction(deferred: false);
        _open = sql;
        try
        {
            var current = Slot(playerId, slot);
            if (expectedVersion is { } expected && current is not null && current.Version != expected)
                return null;
            var written = new LocalSlot(body, metadata, (current?.Version ?? 0) + 1, Checksum(body), now.ToString("o", CultureInfo.InvariantCulture));
            using (var command = Command("INSERT OR REPLACE INTO slots VALUES ($p, $s, $b, $m, $v, $c, $t)",
                [("$p", playerId), ("$s", slot), ("$b", body), ("$m", metadata), ("$v", written.Version), ("$c", written.Checksum),
                    ("$t", written.Modified)]))
                command.ExecuteNonQuery();
            sql.Commit();
            return written;
        }
        finally
        {
            _open = null;
        }
    }

    /// <summary>
    /// Applies one main/backup transaction in a single database transaction: the upload goes to the backup slot, then
    /// a swap exchanges the two slots and raises the main version by one. A replay of the same id with the same flags
    /// changes nothing; the same id with other flags is a new decision and is applied.
    /// </summary>
    public LocalSlot? ApplyTransaction(string playerId, LocalTransaction transaction, string metadata, DateTime now)
    {
        using var sql = _connection.BeginTransaction(deferred: false);
        _open = sql;
        try
        {
            return Apply();
        }
        finally
        {
            _open = null;
        }

        LocalSlot? Apply()
        {
            var flags = $"{transaction.MainSlot}:{transaction.BackupSlot}:{transaction.UploadBackup}:{transaction.SwapMainWithBackup}";
            var applied = Scalar("SELECT flags FROM transactions WHERE player_id = $p AND id = $i", ("$p", playerId), ("$i", transaction.Id));
            if (!Equals(applied, flags))
            {
                var stamp = now.ToString("o", CultureInfo.InvariantCulture);
                if (transaction.UploadBackup)
                {
                    var version = (Slot(playerId, transaction.BackupSlot)?.Version ?? 0) + 1;
                    Store(playerId, transaction.BackupSlot, new LocalSlot(transaction.Body, metadata, version, Checksum(transaction.Body), stamp));
                }

                if (transaction.SwapMainWithBackup)
                {
                    var main = Slot(playerId, transaction.MainSlot);
                    var backup = Slot(playerId, transaction.BackupSlot);
                    Remove(playerId, transaction.MainSlot);
                    Remove(playerId, transaction.BackupSlot);
                    if (backup is not null)
                        Store(playerId, transaction.MainSlot, backup with { Version = (main?.Version ?? 0) + 1, Modified = stamp });
                    if (main is not null)
                        Store(playerId, transaction.BackupSlot, main with { Version = (backup?.Version ?? 0) + 1, Modified = stamp });
                }

                Run("INSERT OR REPLACE INTO transactions VALUES ($p, $i, $f)", ("$p", playerId), ("$i", transaction.Id), ("$f", flags));
            }

            var answer = Slot(playerId, transaction.MainSlot);
            sql.Commit();
            return answer;
        }

        void Store(string player, int slot, LocalSlot value) => Run(
            "INSERT OR REPLACE INTO slots VALUES ($p, $s, $b, $m, $v, $c, $t)",
            ("$p", player), ("$s", slot), ("$b", value.Body), ("$m", value.Metadata), ("$v", value.Version), ("$c", value.Checksum),
            ("$t", value.Modified));

        void Remove(string player, int slot) =>
            Run("DELETE FROM slots WHERE player_id = $p AND slot = $s", ("$p", player), ("$s", slot));

        void Run(string text, params (string Name, object? Value)[] parameters)
        {
            using var command = Command(text, parameters);
            command.ExecuteNonQuery();
        }
    }

    public void PutItem(string kind, string id, int version, string? range, string content, DateTime? deletedAt, DateTime now) =>
        Execute("INSERT OR REPLACE INTO items VALUES ($k, $i, $v, $r, $c, $d, $t)",
            ("$k", kind), ("$i", id), ("$v", version), ("$r", range), ("$c", content),
            ("$d", deletedAt?.ToString("o", CultureInfo.InvariantCulture)), ("$t", now.ToString("o", CultureInfo.InvariantCulture)));

    public bool HasItems(string kind) => Scalar("SELECT 1 FROM items WHERE kind = $k", ("$k", kind)) is not null;

    public IReadOnlyList<LocalRemoteItem> Items(string kind) => Query(
        "SELECT id, version, range, content, deleted_at, changed_at FROM items WHERE kind = $k ORDER BY id",
        r => new LocalRemoteItem(
            r.GetString(0), r.GetInt32(1), r.IsDBNull(2) ? null : r.GetString(2), r.GetString(3),
            r.IsDBNull(4) ? null : ReadTime(r.GetString(4)), ReadTime(r.GetString(5))),
        ("$k", kind));

    public void Dispose() => _connection.Dispose();

    private static DateTime ReadTime(string text) =>
        DateTime.Parse(text, CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal);

    private static string Checksum(string body) =>
        Convert.ToHexStringLower(System.Security.Cryptography.SHA256.HashData(System.Text.Encoding.UTF8.GetBytes(body)));

    /// <summary>
    /// A new player id, derived from what the player logs in with and the number of players this file ever made, so
    /// it never repeats, not even after a deletion, and needs no randomness of its own.
    /// </summary>
    private string NewId(string login)
    {
        Execute("INSERT INTO counters (name, value) VALUES ('players', 1) ON CONFLICT (name) DO UPDATE SET value = value + 1;");
        var made = Convert.ToInt64(Scalar("SELECT value FROM counters WHERE name = 'players'"), CultureInfo.InvariantCulture);
        return Checksum($"{login}#{made.ToString(CultureInfo.InvariantCulture)}")[..32];
    }

    private void Execute(string sql, params (string Name, object? Value)[] parameters)
    {
        using var transaction = _connection.BeginTransaction();
        using var command = Command(sql, parameters);
        command.Transaction = transaction;
        command.ExecuteNonQuery();
        transaction.Commit();
    }

    private object? Scalar(string sql, params (string Name, object? Value)[] parameters)
    {
        using var command = Command(sql, parameters);
        return command.ExecuteScalar();
    }

    private List<T> Query<T>(string sql, Func<SqliteDataReader, T> read, params (string Name, object? Value)[] parameters)
    {
        using var command = Command(sql, parameters);
        using var reader = command.ExecuteReader();
        var rows = new List<T>();
        while (reader.Read())
            rows.Add(read(reader));
        return rows;
    }

    private SqliteCommand Command(string sql, (string Name, object? Value)[] parameters)
    {
        var command = _connection.CreateCommand();
        command.CommandText = sql;
        command.Transaction = _open;
        foreach (var (name, value) in parameters)
            command.Parameters.AddWithValue(name, value ?? DBNull.Value);
        return command;
    }

    /// <summary>
    /// Reads the remote content of one kind from a JSON array of items, item by item: a shipped item is stored when the
    /// backend lacks it or holds an older version of it, so a folder made before a new item or version still gets it.
    /// </summary>
    public void SeedFrom(string kind, string json, DateTime now)
    {
        var stored = Items(kind).ToDictionary(i => i.Id, i => i.Version, StringComparer.Ordinal);
        using var document = JsonDocument.Parse(json);
        foreach (var item in document.RootElement.EnumerateArray())
        {
            var id = item.GetProperty("id").GetString()!;
            var version = item.TryGetProperty("version", out var v) ? v.GetInt32() : 1;
            if (stored.TryGetValue(id, out var have) && have >= version)
                continue;
            PutItem(kind, id, version, item.TryGetProperty("clientVersionRange", out var r) ? r.GetString() : null,
                item.GetProperty("content").GetRawText(), null, now);
        }
    }
}
