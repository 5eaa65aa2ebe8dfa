/*
 * Checks what the accounts service leaves on disk: that secrets stay unreadable, that models come
 * back as they were, and that damaged, locked or malformed files cost no more than they must. Most
 * tests run a Household, change its files while the game is closed, restart it and ask whether it
 * can still sign in by itself. The others work on Repository and LocalFileStorage directly. A
 * store has to be disposed before its file is opened again, and the order of steps in each test
 * follows from that.
 */
using System.Text;
using Accounts.Model;
using CsCheck;
using Ulk.Storage;
using Utils.IO;

namespace Daduvu.Online.Tests;

public class AccountFileTests
{
    [Fact]
    public void No_secret_is_in_a_log_or_readable_in_a_file()
    {
        using var home = new Household();
        // Taken before the restart, so that the secrets of both sessions can be searched for at
        // the end.
        var first = (AccountSession)home.AddAccountAndSignIn().Account.Session!;
        home.RestartGame();
        var account = home.Finish(home.Accounts.AutoSignIn());
        var second = (AccountSession)account.Account.Session!;
        home.Finish(account.UpdateAccountInformation(allowCached: false));
        // With the server down, signing out takes its failure path, whose log entries are then
        // searched too.
        home.Server.IsDown = true;
        home.Finish(home.Accounts.SignOut(account, forget: false));
        home.Accounts.Dispose();

        // Latin-1 turns each byte into one character, so plain text inside a binary file can be
        // found by a string search.
        var everything = string.Concat(home.Logged)
            + string.Concat(Directory.GetFiles(home.Folder).Select(file => File.ReadAllText(file, Encoding.Latin1)));
        // The email is expected to be readable. Finding it proves that the search works, and the
        // absence of the secrets means something.
        Assert.Contains(Household.Email, everything);
        Assert.All([Household.Password, first.RefreshToken, first.AccessToken!, first.SessionID, second.AccessToken!, second.SessionID],
            secret => Assert.DoesNotContain(secret, everything));

        // Compression alone would hide a token from the search above.
        using var store = new LocalFileStorage(home.PathOf("auth.dat"));
        // The key holds the address in lower case, though the account was made with a capital M.
        Assert.True(store.GetEntry("email:mum@example.org")!.IsSecured);
        foreach (var name in new[] { "auth.dat", "auth_enc.dat" })
        {
            // Only the owner may read and write. Windows has no Unix file modes, and the call is
            // not supported there.
            if (!OperatingSystem.IsWindows())
                Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(home.PathOf(name)));
        }
    }

    [Fact]
    public void Any_profiles_and_agreements_outlive_their_files()
    {
        using var engine = new TestEngine();
        // A lone surrogate is not valid text, so surrogates are left out. Empty and repeated IDs
        // may occur and are wanted.
        var id = Gen.String[Gen.Char.Where(c => !char.IsSurrogate(c)), 0, 10];
        var text = Gen.String[Gen.Char.Where(c => !char.IsSurrogate(c)), 0, 40].Null();
        // Whole milliseconds over 100 years of 365 days, as local time. The L is needed because
        // the product, about 3.15 trillion, does not fit an int.
        var date = Gen.Long[0, 100L * 365 * 24 * 3600 * 1000].Select(ms => DateTime.UnixEpoch.AddMilliseconds(ms).ToLocalTime());
        var profile = Gen.Select(id, text, text, text, text, text, text).Select(fields => new AccountInformationModel
        {
            ID = fields.Item1,
            FullName = fields.Item2,
            FirstName = fields.Item3,
            LastName = fields.Item4,
            Email = fields.Item5,
            Country = fields.Item6,
            Language = fields.Item7,
        });
        var agreement = Gen.Select(id, date, date, date).Select(fields => new AccountLegalDocumentsModel
        {
            ID = fields.Item1,
            AgreedToPrivacyPolicy = fields.Item2,
            AgreedToTermsOfService = fields.Item3,
            AgreedToDataCollection = fields.Item4,
        });

        // One thread only, since each sample deletes and rewrites the same two files.
        Gen.Select(profile.List[0, 200], agreement.List[0, 200]).Sample((profiles, agreements) =>
        {
            Trees.Same(Latest(profiles, model => model.ID!), Kept(profiles, model => model.ID, Accounts.AccountsService.AccountInformationCacheFile));
            Trees.Same(Latest(agreements, model => model.ID!), Kept(agreements, model => model.ID, Accounts.AccountsService.AccountLegalCacheFile));
        }, iter: 30, threads: 1);

        // The model answer for a repository: a later model replaces an earlier one with the same
        // key, so A1, B1, A2 leaves A2 and B1.
        static List<T> Latest<T>(List<T> models, Func<T, string> key)
        {
            var latest = new Dictionary<string, T>();
            models.ForEach(model => latest[key(model)] = model);
            return [.. latest.Values];
        }

        // Writes the models to a fresh file, lets go of it, and returns what a second repository
        // reads from it.
        static T[] Kept<T>(List<T> models, Func<T, string?> key, string name) where T : struct
        {
            var path = Path.Combine(Runtime.DataFolder, name);
            File.Delete(path);
            var repository = new Repository<T>(new LocalFileStorage(path), key);
            // Takes each model over unchanged and puts off writing, so that the file is saved once
            // below and not for every model.
            models.ForEach(model => repository.CreateOrUpdateFromData(model, same => same, automaticSave: false));
            repository.Save();
            repository.DisposeStorage();

            var reopened = new Repository<T>(new LocalFileStorage(path), key);
            reopened.DisposeStorage();
            // Works after the storage is disposed, because the repository already holds its models
            // in memory.
            return reopened.ToArray();
        }
    }

    [Theory]
    [InlineData("account_info.bin", "has been set aside", true)]
    [InlineData("account_legal.bin", "has been set aside", true)]
    [InlineData("auth_cache.bin", "has been set aside", false)]
    [InlineData("auth.dat", "Failed to read the authentication cache", false)]
    public void A_damaged_file_costs_only_what_it_held(string name, string complaint, bool staysSignedIn)
    {
        using var home = new Household();
        home.AddAccountAndSignIn();
        home.ExpectError(complaint);
        if (name == "auth.dat")
            home.ExpectError("Invalid local file storage format.");

        home.RestartGame(() => File.WriteAllText(home.PathOf(name), "scribbled over"));

        // auth.dat is the exception in the second value too: it leaves no ".damaged" copy behind.
        Assert.Equal((staysSignedIn, name != "auth.dat"), (home.Accounts.CanAutoSignIn, File.Exists(home.PathOf(name + ".damaged"))));
        // A new sign-in must write files that are sound again, which the second restart proves.
        home.SignIn();
        home.RestartGame();
        Assert.True(home.Accounts.CanAutoSignIn);
    }

    [Fact]
    public void A_store_that_is_cut_off_or_garbled_anywhere_still_opens()
    {
        using var home = new Household();
        home.AddAccountAndSignIn();
        home.Accounts.Dispose();
        home.ExpectError("has been set aside");
        var whole = File.ReadAllBytes(home.PathOf("auth_cache.bin"));

        for (var kept = 0; kept < whole.Length; kept++)
        {
            // For every length there are two files: one that just ends there, and one with five
            // stray bytes pushed in before the rest. At 0 these are an empty file and the whole
            // store behind the five bytes. Opening passes if it does not throw.
            foreach (var tail in new byte[][] { [], [0xFF, 0xFF, 0xFF, 0xFF, 0x0F, .. whole[kept..]] })
            {
                File.WriteAllBytes(home.PathOf("bad.bin"), [.. whole[..kept], .. tail]);
                StoreFiles.Open(home.PathOf("bad.bin")).Dispose();
            }
        }
    }

    [Fact]
    public void A_token_file_that_is_in_use_is_not_taken_for_a_damaged_one()
    {
        using var home = new Household();
        home.AddAccountAndSignIn();

        home.RestartGame(() =>
        {
            // Held without sharing, as another program might. The manager must throw rather than
            // start afresh, or the saved sign-in would be lost, which the last line rules out.
            using var held = File.Open(home.PathOf("auth.dat"), FileMode.Open, FileAccess.ReadWrite, FileShare.None);
            Assert.Throws<IOException>(() => home.OpenAuthManager());
        });

        Assert.True(home.Accounts.CanAutoSignIn);
    }

    [Fact]
    public void The_first_start_makes_the_encryption_details_and_later_starts_keep_them()
    {
        using var home = new Household();
        var path = home.PathOf("auth_enc.dat");
        // Read straight away, as opening the household has already made the file.
        var made = File.ReadAllBytes(path);

        home.RestartGame();
        home.AddAccountAndSignIn();
        home.RestartGame();

        // Three leading bytes, 01, 10 and 08 in hex, and 24 more make 27, and none of them is
        // zero.
        Assert.Equal((27, "011008", false), (made.Length, Convert.ToHexString(made[..3]), made.Contains((byte)0)));
        Assert.Equal(made, File.ReadAllBytes(path));
        Assert.True(home.Accounts.CanAutoSignIn);
        Assert.DoesNotContain(home.Logged, entry => entry.Level >= LogLevel.Warning);
    }

    [Theory]
    [InlineData(27, 2)]
    [InlineData(26, 1)]
    [InlineData(28, 1)]
    [InlineData(0, 0)]
    public void Malformed_encryption_details_are_made_anew_and_only_a_new_sign_in_is_remembered(int length, byte format)
    {
        using var home = new Household();
        home.AddAccountAndSignIn();
        var path = home.PathOf("auth_enc.dat");
        // The store tells that the entry failed to decrypt, or that it decrypted by chance to bytes that fail their check.
        home.ExpectError("LocalFileStorage");

        home.RestartGame(() =>
        {
            File.Delete(path);
            if (length > 0)
                File.WriteAllBytes(path, [format, 16, 8, .. new byte[length - 3]]);
        });

        var details = File.ReadAllBytes(path);
        Assert.Equal((27, "011008", false), (details.Length, Convert.ToHexString(details[..3]), details.Contains((byte)0)));
        // What was saved before the restart cannot be read with the new details, so the old
        // sign-in is gone, but the next one is kept.
        Assert.False(home.Accounts.CanAutoSignIn);
        home.SignIn();
        home.RestartGame();
        Assert.True(home.Accounts.CanAutoSignIn);
        // Looks for warnings alone, as errors are expected here; the test above can rule out both.
        Assert.DoesNotContain(home.Logged, entry => entry.Level == LogLevel.Warning);
    }

    [Fact]
    public void Each_account_keeps_its_latest_answer_to_the_legal_documents()
    {
        using var home = new Household();
        // IDs that differ in case are separate accounts. "abc" answers twice, across a restart,
        // and only its later answer may remain.
        home.Accounts.SaveAccountLegalAgreementDate("abc", agreed: false);
        home.Accounts.SaveAccountLegalAgreementDate("ABC", agreed: false);
        home.RestartGame();
        home.Accounts.SaveAccountLegalAgreementDate("abc", agreed: true);
        home.Accounts.Dispose();

        using var store = new LocalFileStorage(home.PathOf("account_legal.bin"));
        var answers = new Repository<AccountLegalDocumentsModel>(store, model => model.ID).ToArray();

        // Pins the key under which the models are stored, as files already written depend on it.
        Assert.True(store.ContainsKey("Repository.Values.TModel"));
        // Ordinal order puts capitals first. A refusal is stored as a date no later than the year
        // 2000, so the year tells the answers apart.
        Assert.Equal([("ABC", false), ("abc", true)],
            answers.OrderBy(model => model.ID, StringComparer.Ordinal).Select(model => (model.ID, model.AgreedToTermsOfService.Year > 2000)));
    }

    [Fact]
    public void Models_of_a_class_come_back_from_the_file_and_one_without_a_key_is_passed_over()
    {
        using var engine = new OnlineEngine();
        var path = Path.Combine(Runtime.DataFolder, "pets.bin");
        using (var store = new LocalFileStorage(path))
        {
            // Written past the repository, to get a model without a key into the file. The
            // repository opened next must skip it and still keep Rex.
            store.SetData("Repository.Values.TModel", secure: false, new Pet[] { new() { Name = "Rex" }, new() { Name = null } });
            var pets = new Repository<Pet>(store, pet => pet.Name);
            // Save is not called, yet Tom must be in the file once the store has closed.
            pets.CreateOrUpdateFromData("Tom", name => new Pet { Name = name });
        }

        using var again = new LocalFileStorage(path);
        Assert.Equal(["Rex", "Tom"], new Repository<Pet>(again, pet => pet.Name).ToArray().Select(pet => pet.Name).Order());
    }

    [Serializable]
    private sealed class Pet
    {
        public string? Name;
    }
}
