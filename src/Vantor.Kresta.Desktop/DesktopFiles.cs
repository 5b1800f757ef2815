/*
 * Reads whole files, at once or on a pool thread, and places game data beside the program and the
 * player's files under local application data.
 */
namespace Vantor.Kresta.Desktop;

sealed class DesktopFiles : IFiles
{
    public string DataFolder { get; } = Path.Combine(AppContext.BaseDirectory, "data");

    public string UserFolder { get; } = Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify), "Kresta");

    public byte[] Read(string path) => File.ReadAllBytes(path);

    public Task<byte[]> ReadAsync(string path) => Task.Run(() => Read(path));
}
