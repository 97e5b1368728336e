# Shared by play.sh, test.sh and dev.sh. All chatter goes to standard error.

export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

DRAWING_PACKAGES=(libfontconfig1 fonts-lato fonts-noto-cjk)
WINDOW_PACKAGES=(libgl1 libgl1-mesa-dri libx11-6 libxcursor1 libxext6 libxfixes3 libxi6 libxrandr2 libxss1 libxtst6)
VIRTUAL_SCREEN_PACKAGES=(xvfb xauth xdotool)

# On Debian and its kin, installs those of the named packages that are missing.
install_missing() {
    command -v dpkg-query >/dev/null && command -v apt-get >/dev/null || return 0
    local package missing=() as_root=()
    for package in "$@"; do
        [[ $(dpkg-query -W -f='${db:Status-Status} ' "$package" 2>/dev/null) =~ (^| )installed ]] || missing+=("$package")
    done
    ((${#missing[@]})) || return 0
    ((EUID == 0)) || as_root=(sudo)
    echo "Installing missing system packages${as_root:+ with sudo}: ${missing[*]}" >&2
    "${as_root[@]}" apt-get update -qq >&2 || true
    "${as_root[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends "${missing[@]}" >&2 ||
        echo "The packages could not be installed; going on without them." >&2
}

# Builds a project or the solution, showing the compiler's output only when it fails.
build() {
    if ! command -v dotnet >/dev/null; then
        echo "The .NET 10 SDK is needed, but no 'dotnet' command was found." >&2
        return 1
    fi
    local output
    if ! output=$(dotnet build "$1" --verbosity quiet -nodeReuse:false 2>&1); then
        echo "$output" >&2
        return 1
    fi
}
