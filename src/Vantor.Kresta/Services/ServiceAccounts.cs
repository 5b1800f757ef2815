using System.Text;

namespace Vantor.Kresta;

/// <summary>The game's accounts with the two platforms. Not a record, so that printing one gives nothing away.</summary>
public sealed class ServiceAccounts
{
    public required string AdSDKAppID;
    public required Dictionary<AdsType, string> AdSlots;
    public required string GameIdentifier;
    public required string ClientToken;
    public required string ServerURL;

    public static ServiceAccounts Current => Stage.Shared<Holder>().Accounts ??= GameJson.Read<ServiceAccounts>(
        Encoding.UTF8.GetString(Stage.Files.Read(Path.Combine(Stage.Files.DataFolder, "Services", "accounts.json"))));

    sealed class Holder
    {
        public ServiceAccounts? Accounts;
    }
}
