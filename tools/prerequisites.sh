# shellcheck shell=bash
# Sourced by ./play and ./test.

export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1
# The game uses no culture data, and without this dotnet itself does not start on a machine that lacks libicu.
export DOTNET_SYSTEM_GLOBALIZATION_INVARIANT=1

if ! command -v dotnet >/dev/null; then
  echo "The .NET 10 SDK is needed, and there is no dotnet on the PATH." >&2
  exit 1
fi

has_chinese_font() {
  [[ -n $(fc-list :lang=zh-cn 2>/dev/null) ]]
}

# Installs what the game needs, and the further packages named, where they are missing. Only Debian and its kin are provided for.
install_missing() {
  command -v apt-get >/dev/null || return 0

  local package missing=() as_root=()
  for package in fontconfig libx11-6 libxext6 libxcursor1 libxfixes3 libxi6 libxrandr2 "$@"; do
    dpkg-query --show --showformat='${Status}\n' "$package" 2>/dev/null | grep -q 'ok installed' || missing+=("$package")
  done
  has_chinese_font || missing+=(fonts-noto-cjk)
  ((${#missing[@]})) || return 0

  echo "Installing what is missing: ${missing[*]}"
  ((EUID == 0)) || as_root=(sudo)
  "${as_root[@]}" apt-get update -qq || true
  "${as_root[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -qq --yes --no-install-recommends "${missing[@]}" >/dev/null
}
