#!/usr/bin/env bash
# Installs what the game and its tests need on a Debian machine, then restores the NuGet packages.
# Sourced by ./play and ./test.
set -euo pipefail

knockabout_root="$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)"

# Debian packages: the X11 and GL libraries a raylib window needs, a virtual screen for machines
# without a display, a TrueType font for the UI, and xauth for xvfb-run.
knockabout_packages=(libgl1 libglx-mesa0 libgl1-mesa-dri libx11-6 libxrandr2 libxi6 libxcursor1 libxinerama1 xvfb xauth fonts-dejavu-core)

knockabout_missing_packages() {
  local missing=()
  for p in "${knockabout_packages[@]}"; do
    dpkg-query -W -f='${Status}' "$p" 2>/dev/null | grep -q "install ok installed" || missing+=("$p")
  done
  echo "${missing[@]:-}"
}

knockabout_install_packages() {
  command -v dpkg-query >/dev/null 2>&1 || return 0
  local missing
  missing="$(knockabout_missing_packages)"
  [ -z "$missing" ] && return 0
  if [ "$(id -u)" -ne 0 ]; then
    echo "Knockabout needs these Debian packages: $missing"
    echo "Install them with:"
    echo "  sudo apt-get update && sudo apt-get install -y $missing"
    exit 1
  fi
  echo "Installing Debian packages: $missing"
  apt-get update -qq
  DEBIAN_FRONTEND=noninteractive apt-get install -y -qq $missing >/dev/null
}

knockabout_require_dotnet() {
  if ! command -v dotnet >/dev/null 2>&1; then
    echo "Knockabout needs the .NET 10 SDK (dotnet on PATH)."
    exit 1
  fi
}

knockabout_setup() {
  knockabout_install_packages
  knockabout_require_dotnet
  export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1 DOTNET_SKIP_FIRST_TIME_EXPERIENCE=1
  dotnet restore "$knockabout_root/Knockabout.slnx" --verbosity quiet
}
