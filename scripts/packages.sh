# Sourced by play.sh and test.sh: installs the named system packages that are missing, on Debian and Ubuntu only.

PLAY_PACKAGES=(libgl1 libglx-mesa0 libgl1-mesa-dri libx11-6 libxext6 libxcursor1 libxi6 libxrandr2 libxfixes3 libxss1 libxtst6
    libfontconfig1 fonts-noto-cjk)
# zenity, as most desktops have it, shows SDL's message boxes; the tests that are about SDL's own box hide it from the game.
TEST_PACKAGES=(xvfb xdotool x11-utils openbox zenity strace)

need_packages() {
    command -v dpkg-query >/dev/null && command -v apt-get >/dev/null || return 0
    local package missing=() as_root=()
    for package in "$@"; do
        dpkg-query -W -f='${Status}\n' "$package" 2>/dev/null | grep -q 'ok installed' || missing+=("$package")
    done
    [ ${#missing[@]} -gt 0 ] || return 0
    echo "Installing missing system packages: ${missing[*]}"
    [ "$(id -u)" -eq 0 ] || as_root=(sudo)
    "${as_root[@]}" apt-get update -qq
    "${as_root[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends "${missing[@]}" >/dev/null
}

need_dotnet() {
    command -v dotnet >/dev/null && return 0
    echo "Kerf needs the .NET 10 SDK: install it so that 'dotnet' is on the PATH, then try again." >&2
    exit 1
}
