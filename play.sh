#!/usr/bin/env bash
# Builds the game in Release and starts it. Settings go after the command: ./play.sh --Sdk:Channel=dev
set -euo pipefail
root=$(cd "$(dirname "$0")" && pwd)
source "$root/scripts/packages.sh"

need_dotnet
need_packages "${PLAY_PACKAGES[@]}"
if ! output=$(dotnet build "$root/src/desktop" -c Release -p:CompileAhead=true -v quiet --nologo 2>&1); then
    echo "$output" >&2
    exit 1
fi
exec dotnet "$root/artifacts/bin/Kerf.Desktop/release/kerf.dll" "$@"
