# Shared by ./play and ./test: makes sure that the machine has what they need.

require_dotnet() {
    if ! dotnet --list-sdks 2>/dev/null | grep -q '^1[0-9]\.'; then
        echo "Apsis needs the .NET 10 SDK: https://dotnet.microsoft.com/download" >&2
        exit 1
    fi
}

# Installs the named Debian packages that are missing, or says how to. Other systems bring their own.
require_packages() {
    command -v dpkg-query >/dev/null || return 0

    local package missing=()
    for package in "$@"; do
        dpkg-query -W -f '${Status}' "$package" 2>/dev/null | grep -q 'ok installed' || missing+=("$package")
    done
    [ ${#missing[@]} -gt 0 ] || return 0

    local as_root=(env DEBIAN_FRONTEND=noninteractive)
    if [ "$(id -u)" != 0 ]; then
        if ! sudo -n true 2>/dev/null; then
            echo "Some system packages are missing. Install them with:" >&2
            echo "    sudo apt-get install ${missing[*]}" >&2
            exit 1
        fi
        as_root=(sudo "${as_root[@]}")
    fi

    echo "Installing ${missing[*]}"
    "${as_root[@]}" apt-get update -qq
    "${as_root[@]}" apt-get install -y -qq --no-install-recommends "${missing[@]}" >/dev/null
}

GAME_PACKAGES=(libgl1 libgl1-mesa-dri libglx-mesa0 libx11-6 libxext6 libxcursor1 libxfixes3 libxi6 libxrandr2)
TEST_PACKAGES=(xvfb xauth xdotool openbox)
