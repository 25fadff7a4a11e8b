#!/usr/bin/env bash
# Checks the format, builds everything and runs every test, those in a real window included.
set -euo pipefail
cd "$(dirname "$0")"
source scripts/packages.sh

need_dotnet
need_packages "${PLAY_PACKAGES[@]}" "${TEST_PACKAGES[@]}"
dotnet format whitespace --folder --exclude artifacts --verify-no-changes
dotnet build Kerf.slnx -c Release -v quiet --nologo
dotnet test Kerf.slnx -c Release --no-build --nologo "$@"
